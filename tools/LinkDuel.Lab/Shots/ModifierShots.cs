/*
 * Starts a fresh duel for each modifier and takes three pictures: the board at rest, a held link,
 * and the moment after its release. The link is searched for on the live board, so no layout has
 * to be prescribed.
 */
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Mixers;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>Each modifier's board: at rest, under a link that uses the modifier, and as that is collected.</summary>
internal static class ModifierShots
{
    private const int LongestLink = 6;

    /// <summary>
    /// The name goes into the picture's file name, and the seconds are the wait between releasing
    /// the link and the last picture, set per modifier.
    /// </summary>
    private static readonly (string Name, int RuleSet, double Seconds)[] Modifiers =
    [
        ("bonus-ball", RuleSets.BonusBall, 0.7),
        ("cookie-sale", RuleSets.CookieSale, 0.45),
        ("dig-up", RuleSets.DigUp, 0.6),
        ("snack-time", RuleSets.SnackTime, 0.5),
        ("food-fight", RuleSets.FoodFight, 0.4),
        ("pitch-perfect", RuleSets.PitchPerfect, 0.5),
        ("spawner", RuleSets.Spawner, 0.8),
        ("encore", RuleSets.Encore, 0.3),
    ];

    public static void Take(Album album)
    {
        foreach (var (name, ruleSet, seconds) in Modifiers)
        {
            using var duel = Duel.Between(ruleSet);
            duel.World.RunFor(2);
            album.Take(duel.Host, $"modifier-{name}");
            duel.Host.Hold(FindLink(duel.Host));
            duel.World.RunFor(0.6);
            album.Take(duel.Host, $"modifier-{name}-link");
            duel.Host.Release();
            duel.World.RunFor(seconds);
            album.Take(duel.Host, $"modifier-{name}-collect");
        }
    }

    private static Cell[] FindLink(TestGame game)
    {
        var match = game.Match;
        var search = new LinkSearch(match, ItemIndexes.MasterColor);
        // With a spawning mixer the special tiles are those under its spawned pieces. With any
        // other mixer the cast gives null, and the spotlit tiles are used instead.
        var special = (match.Director.Mixer as SpawningMixer)?.Spawns.Select(static piece => piece.Tile).ToList()
            ?? [.. match.Grid.TileList.Where(LinkSearch.IsSpotlit)];
        // Takes the best move from each tile, cut to six tiles before it is judged, so a special
        // tile beyond the sixth doesn't count. Tuples compare left to right and true beats false:
        // a link of three with a special tile after its first beats a plain link of six. Length
        // decides only between equals.
        var link = match.Grid.TileList
            .Select(tile => search.FindBestMoveForTile(tile).Tail.Take(LongestLink).ToList())
            .MaxBy(tiles => (tiles.Skip(1).Any(special.Contains), tiles.Count))!;
        return [.. link.Select(static tile => tile.Cell)];
    }
}
