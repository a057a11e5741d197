using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Match.Rooms.Snapshots;

/// <summary>Where a bot match stands. Its members are stored under these names, in this order.</summary>
/// <param name="PlayerDatas">In the order of the static snapshot's players.</param>
internal sealed record SerializedVariableGameState(
    string Grid,
    int CurrentPlayerIndex,
    int StartingPlayerIndex,
    int CurrentRound,
    float TimeLeft,
    IReadOnlyList<PlayerCounters> PlayerDatas);
