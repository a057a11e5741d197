namespace LinkDuel.Network.Backend;

/// <summary>One leaderboard row. Position 0 is first place; the name is empty until the player sets one.</summary>
public sealed record LeaderboardEntry(int Position, string BackendId, string DisplayName, int StatValue);
