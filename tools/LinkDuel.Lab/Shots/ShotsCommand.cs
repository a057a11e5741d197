/*
 * Builds the `shots` command, which maps set names to methods that each drive their own scenes and
 * hand pictures to one shared album. The chosen sets run in parallel, so a set must not rely on
 * another having run.
 */
using System.CommandLine;
using System.Drawing;

namespace LinkDuel.Lab.Shots;

/// <summary>Plays the game without a window and writes a named PNG of each screen.</summary>
internal static class ShotsCommand
{
    /// <summary>
    /// The keys serve both as the values that `--only` accepts and as the default list, so adding
    /// an entry here is enough to make a set available.
    /// </summary>
    private static readonly Dictionary<string, Action<Album>> Sets = new()
    {
        ["dev-tools"] = DevToolShots.Take,
        ["splash"] = SplashShots.Take,
        ["tutorial"] = TutorialShots.Take,
        ["lobby"] = LobbyShots.Take,
        ["match"] = MatchShots.Take,
        ["board"] = BoardShots.Take,
        ["items"] = ItemShots.Take,
        ["leagues"] = LeagueShots.Take,
        ["boosters"] = BoosterShots.Take,
        ["perks"] = PerkShots.Take,
        ["modifiers"] = ModifierShots.Take,
    };

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only") { Description = "Takes only this set; may be repeated." };
        var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => 960 };
        only.AcceptOnlyFromAmong([.. Sets.Keys]);

        var command = new Command("shots", "Writes a PNG of each screen.") { folder, only, width, height };
        command.SetAction(result =>
        {
            var album =
                new Album(result.GetRequiredValue(folder), new Size(result.GetValue(width), result.GetValue(height)));
            // The pattern matches only an array with at least one element, so leaving out `--only`
            // selects every set.
            IEnumerable<string> names = result.GetValue(only) is [_, ..] chosen ? chosen : Sets.Keys;
            // Several threads may call the same album at once, so its methods must allow that. The
            // call returns when all sets have finished.
            Parallel.ForEach(names, name => Sets[name](album));
        });
        return command;
    }
}
