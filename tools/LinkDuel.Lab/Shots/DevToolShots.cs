/*
 * Opens three developer panels in turn over one running match and takes a picture of each. The
 * match must have reached the player's move, and the inspector is given its object, before the
 * first key is pressed.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Game.Common;
using LinkDuel.Game.DevTools;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>The developers' panels over a match.</summary>
internal static class DevToolShots
{
    public static void Take(Album album)
    {
        using var world = new World();
        var game = world.Join("Robin", static host => host with { IsDev = true });
        Pairing.Meet([game], ItemKeys.DefaultRuleSet);
        world.RunUntil(() => game.CanMove);
        game.Find<Inspector>()!.Inspect(game.Match.Sync);
        foreach (var (key, name) in new[] { (Key.F1, "console"), (Key.F2, "inspector"), (Key.F3, "network") })
        {
            game.Press(key);
            album.Take(game, $"dev-{name}");
            // The same key closes the panel, so the next picture shows one alone.
            game.Press(key);
        }
    }
}
