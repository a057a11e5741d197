/*
 * Plays matches in a simulated world and checks what the interface shows on each player's screen.
 * Duel.Between sets up two clients, and OnTurn and Watching name them by whose turn it is; the
 * developer test joins a single game itself. The tests run the world to a moment, read the shown
 * widgets, and then run it on to compare. One test looks at the pixels of a screenshot, because
 * transparency can't be read from labels.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Hud;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using SkiaSharp;

namespace LinkDuel.Tests.Game.Match.Hud;

public sealed class HudInMatchTests
{
    [Fact]
    public void OnlyThePlayerOnTurnIsToldToHurry()
    {
        using var duel = Duel.Between();

        duel.World.RunUntil(() => duel.Host.Match.Director.TimeLeft < 9.5f);

        Assert.Contains(duel.OnTurn.Shown<HintTooltip>(), hint => hint.IsShowing && hint.Text.Contains("Hurry"));
        Assert.DoesNotContain(duel.Watching.Shown<HintTooltip>(), hint => hint.IsShowing);
        Assert.Null(duel.Host.Find<RuleEditor>());
    }

    [Fact]
    public void WhatLiesOverTheBoardMakesWayForALink()
    {
        using var duel = Duel.Between();
        var (game, hud) = (duel.OnTurn, duel.OnTurn.Match.Hud);
        string[] notices = ["BOOSTER READY!", "YOUR TURN!"];
        duel.World.RunFor(4);
        hud.Toasts.ShowBoosterReady();
        hud.TurnBanner.Show(isMine: true);
        hud.Mine.Moves.ShowLastMoveHint();
        duel.World.RunFor(0.1);
        // Intersect keeps the order of notices, so this passes only when both texts are up.
        // Without it the empty result below could pass with nothing ever shown.
        Assert.Equal(notices, notices.Intersect(Notices()));
        Assert.Contains(game.Shown<HintTooltip>(), hint => hint.IsShowing);

        // The link is held and not released, so the notices must give way as soon as it is being
        // drawn.
        duel.Hold(2);
        duel.World.RunFor(0.25);

        Assert.Empty(notices.Intersect(Notices()));
        Assert.DoesNotContain(game.Shown<HintTooltip>(), hint => hint.IsShowing);

        // The rounds line, which also names the player on turn, stays where it is.
        IEnumerable<string> Notices() =>
            hud.Toasts.FindShown<Label>().Concat(hud.TurnBanner.FindShown<Label>()).Select(static label => label.Text);
    }

    [Fact]
    public void TheBoardShowsThroughTheResultsOnceTheirWallHasThinned()
    {
        using var folder = new TempFolder();
        using var duel = Duel.Between();
        duel.Host.Match.Director.GiveUp();
        duel.World.RunFor(7);
        var file = Path.Combine(folder.Path, "results.png");

        duel.Host.Shot(file);

        using var picture = SKBitmap.Decode(file);
        // Samples 460 pixels, x from 40 to 499, along y 900. More than ten distinct colours mean
        // that the row is not covered by one flat colour.
        var acrossTheLastRow = Enumerable.Range(40, 460).Select(x => picture.GetPixel(x, 900));
        Assert.True(acrossTheLastRow.Distinct().Count() > 10);
    }

    [Fact]
    public void ADeveloperRestartsTheMatchWithEditedRules()
    {
        using var world = new World();
        var game = world.Join("Robin", host => host with { IsDev = true });
        Pairing.Meet([game], ItemKeys.DefaultRuleSet);
        world.RunUntil(() => game.CanMove);
        var before = game.Match;

        game.Click(Icons.Wrench);
        world.RunFor(0.5);
        game.Find<RuleEditor>()!.InputsOf("Rounds per match")[0].Text = "9";
        game.Click("OK");
        // The old match could already satisfy CanMove, so the wait also asks for a different match
        // object.
        world.RunUntil(() => game.CurrentMatch != before && game.CanMove);

        Assert.Equal(9, game.Match.Hud.Rounds.Bar.ProgressMax);
    }
}
