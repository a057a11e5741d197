using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Harness.Matches;

/// <summary>Two clients of one match hold different states.</summary>
public sealed class DivergenceException(string message) : HarnessException(message);

/// <summary>All that the clients of a match must agree on between moves, as a text.</summary>
public static class MatchState
{
    public static string Of(MatchContext match) => string.Join(
        '\n',
        [
            BoardDiagram.Of(match.Grid),
            $"values {string.Join(' ', ValuesOf(match))}",
            $"modifier {string.Join(' ', match.Director.Mixer?.SaveState() ?? [])}",
            $"round {match.Director.CurrentRound}, player {match.Director.CurrentPlayer?.PlayerKey} on turn, "
                + $"cursor {match.Grid.Cursor.Index} of {match.Grid.Cursor.Seed}, seed {match.Grid.GridSeed}",
            .. match.RoomInfo.NetworkPlayers.Values.OrderBy(static player => player.PlayerKey).Select(CountersOf),
        ]);

    /// <exception cref="DivergenceException">They differ.</exception>
    public static void Compare(TestGame one, TestGame other)
    {
        var (first, second) = (Of(one.Match), Of(other.Match));
        if (first != second)
        {
            throw new DivergenceException($"The clients differ at step {one.World.Steps}.\n"
                + $"{one.Device.Name}:\n{first}\n{other.Device.Name}:\n{second}");
        }
    }

    /// <summary>What the diagram does not show: pieces that are not worth 1, and tiles with a modifier.</summary>
    private static IEnumerable<string> ValuesOf(MatchContext match) =>
        from tile in match.Grid.TileList
        where tile.CurrentItem is { Bonus: not 1 } or { Hitpoints: not 1 } || tile.CurrentTileModifier is not null
        select $"{tile.Cell}={tile.CurrentItem?.Bonus}x{tile.CurrentItem?.Hitpoints}{tile.CurrentTileModifier?.Name}";

    // Points drain from the bonus into the score one a step, so only their sum stands still.
    private static string CountersOf(NetworkPlayer player) =>
        $"player {player.PlayerKey}: {player.Score + player.Bonus} points, {player.Moves} moves, "
        + $"charge {player.Booster.Progress}, {player.AbilityCount} abilities, {player.PerkCount} perks";
}
