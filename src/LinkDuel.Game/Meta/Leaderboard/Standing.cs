using LinkDuel.Network.Backend;

namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>One player's line of the leaderboard, as it is shown.</summary>
public sealed record Standing(int Position, string Name, int Trophies, bool IsMine)
{
    /// <summary>The local player goes by their nickname, which the backend may not have heard yet.</summary>
    public static Standing Of(LeaderboardEntry entry, string localId, string nickname)
    {
        var isMine = entry.BackendId == localId;
        var name = isMine ? nickname : entry.DisplayName;
        return new(entry.Position, string.IsNullOrEmpty(name) ? entry.BackendId : name, entry.StatValue, isMine);
    }
}
