namespace LinkDuel.Game.Match.Rooms;

/// <summary>The match scene's room handler.</summary>
public sealed class RoomManager(MatchContext match) : Node
{
    public void ShuffleSeed() =>
        match.Rooms.CurrentRoom?.SetProperty(Constants.Key.GridSeed, Stage.LocalRandom.Range(0, 1000));
}
