namespace LinkDuel.Server.Rooms;

/// <summary>Tells the room service who was matched with whom. Called from many threads, never under its lock.</summary>
public interface IMatchRoster
{
    /// <summary>The player ids of the match's members, or null when no match has this id.</summary>
    IReadOnlyCollection<string>? MembersOf(string matchId);
}
