/*
 * Photographs the match screen in three independent scenes: a full match between two scripted
 * players, the overlays of a match that nobody plays, and the rule editor in a developer's game.
 * Within a scene the state carries over from picture to picture, so later pictures depend on the
 * earlier waits and actions.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Game.Common;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>The match screen on both sides of a real match, its overlays, and its results.</summary>
internal static class MatchShots
{
    private const double Settle = 0.5;

    /// <summary>
    /// Each item is one past its default, so the guest's side differs from a default kit in
    /// booster, ability, perk and character.
    /// </summary>
    private static readonly Kit Owl = new(
        ItemKeys.DefaultBooster + 1,
        ItemKeys.DefaultAbility + 1,
        ItemKeys.DefaultPerk + 1,
        ItemKeys.DefaultCharacter + 1);

    public static void Take(Album album)
    {
        TakeWholeMatch(album);
        TakeOverlays(album);
        TakeRuleEditor(album);
    }

    private static void TakeWholeMatch(Album album)
    {
        using var duel = Duel.Between(guestKit: Owl);
        var (world, host, guest) = (duel.World, duel.Host, duel.Guest);
        // The scripted players are disposed as soon as the third round reaches the host's turn.
        // From there the clock runs without them, which leaves the turn open for the banner,
        // booster, praise and countdown pictures.
        using (new ScriptedPlayer(host, seed: 1))
        using (new ScriptedPlayer(guest, seed: 2))
        {
            world.RunUntil(() => host.Match.Director.CurrentRound == 3 && host.Texts.Contains("YOUR TURN!"), 600);
        }

        world.RunFor(Settle);
        album.Take(host, "match-turn-banner");
        world.RunFor(8);
        album.Take(host, "match-my-turn");
        album.Take(guest, "match-their-turn");
        host.ChargeBooster();
        world.RunFor(Settle);
        album.Take(host, "match-full-booster");
        host.Match.Hud.Toasts.ShowPraise(grade: 5);
        world.RunFor(Settle);
        album.Take(host, "match-praise");
        // Waits on the turn's own clock instead of a fixed time, so the picture stays in the last
        // seconds even if the waits above change.
        world.RunUntil(() => host.Match.Director.TimeLeft < 3.3f);
        album.Take(host, "match-last-seconds");

        duel.PlayToTheEnd();
        // Which side wins is read from the host's outcome, so the pictures needn't assume a
        // winner. The outcome is set only once the match is over, hence the order.
        var (winner, loser) = host.Match.Director.Outcome!.IsWin ? (host, guest) : (guest, host);
        world.RunFor(2.1);
        album.Take(winner, "match-win");
        // The loser is photographed 6.1 seconds after the end, 2.1 plus 4, against 2.1 for the
        // winner.
        world.RunFor(4);
        album.Take(loser, "match-loss");
        winner.Click(winner.Match.Hud.Stats.Button);
        world.RunFor(Settle);
        album.Take(winner, "match-statistics");
    }

    private static void TakeOverlays(Album album)
    {
        using var duel = Duel.Between(guestKit: Owl);
        var (world, host) = (duel.World, duel.Host);
        world.RunFor(Settle);
        album.Take(host, "match-rules");
        host.Press(Key.Escape);
        world.RunFor(Settle);
        album.Take(host, "match-give-up");
        host.Click("PLAY ON");

        // No scripted player is attached in this scene, so idle turns are what bring up the away
        // notice.
        world.RunUntil(() => host.Match.Hud.Away.IsShown, 120);
        world.RunFor(4);
        album.Take(host, "match-away");

        // The opponent's loss comes before the host's own: once the host's link is cut, it could
        // no longer show a notice about the guest alone.
        duel.Guest.Kill();
        world.RunFor(3);
        album.Take(host, "match-connection-loss");

        host.Log.Expect("The connection to the room was lost");
        host.RoomLink.Cut();
        // Matches only the beginning of the message, so the rest of its wording can change without
        // breaking the wait.
        world.RunUntil(() => host.Texts.Any(static text => text.StartsWith("Your connection", StringComparison.Ordinal)), 20);
        world.RunFor(Settle);
        album.Take(host, "match-own-connection-loss");
    }

    private static void TakeRuleEditor(Album album)
    {
        using var world = new World();
        var game = world.Join("Robin", host => host with { IsDev = true });
        // Only one client is passed in, and the wait below holds until it may move.
        Pairing.Meet([game], ItemKeys.DefaultRuleSet);
        world.RunUntil(() => game.CanMove);
        game.Click(Icons.Wrench);
        world.RunFor(Settle);
        album.Take(game, "match-rule-editor");

        // On the way in from the menu, the versus screen covers this overlay.
        game.Click("OK");
        world.RunFor(0.9);
        album.Take(game, "match-loading");
    }
}
