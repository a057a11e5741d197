using LinkDuel.Game.Board.Filling;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Match.Rooms.Snapshots;

/// <summary>Where a match stands between two moves. Its members are stored under these names, in this order.</summary>
/// <param name="PlayerDatas">In the order of the players' keys.</param>
/// <param name="Modifier">Whatever the match modifier keeps outside the board's pieces.</param>
internal sealed record SerializedVariableGameState(
    string Grid,
    int CurrentPlayerIndex,
    int StartingPlayerIndex,
    int CurrentRound,
    float TimeLeft,
    IReadOnlyList<PlayerCounters> PlayerDatas,
    float TimerSpeed,
    BoardState Board,
    IReadOnlyList<int> Modifier)
{
    public static SerializedVariableGameState Of(MatchContext match)
    {
        var director = match.Director;
        return new(
            match.Grid.SyncedGrid,
            director.Turns.CurrentPlayerIndex,
            director.Turns.StartingPlayerIndex,
            director.CurrentRound,
            director.TimeLeft,
            [.. match.RoomInfo.PlayersByKey.Select(static player => player.Counters)],
            director.Clock.TimerSpeed,
            BoardState.Of(match.Grid),
            director.Mixer?.SaveState() ?? []);
    }

    /// <summary>Puts the match back on an empty board, and says whether this state fits it.</summary>
    public bool TryApplyTo(MatchContext match)
    {
        var (director, players) = (match.Director, match.RoomInfo.NetworkPlayers);
        if (PlayerDatas.Count != players.Count
            || !players.ContainsKey(CurrentPlayerIndex)
            || !players.ContainsKey(StartingPlayerIndex))
        {
            return false;
        }

        foreach (var (player, counters) in match.RoomInfo.PlayersByKey.Zip(PlayerDatas))
        {
            player.Restore(counters);
        }

        (director.Turns.CurrentPlayerIndex, director.Turns.StartingPlayerIndex) =
            (CurrentPlayerIndex, StartingPlayerIndex);
        director.Rounds.Current = CurrentRound;
        (director.Clock.TimeLeft, director.Clock.TimerSpeed) = (TimeLeft, TimerSpeed);

        match.Grid.SyncedGrid = Grid;
        match.Grid.RestoreFillGrid();
        return Board.TryApplyTo(match.Grid) && (director.Mixer?.TryRestoreState(Modifier) ?? true);
    }
}
