using LinkDuel.Engine.Input;
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>The match screen on both sides of a real match, its overlays, and its results.</summary>
internal static class MatchShots
{
    private const double Settle = 0.5;

    private static readonly Kit Owl = new(
        ItemKeys.DefaultBooster + 2, ItemKeys.DefaultAbility + 1, ItemKeys.DefaultPerk + 1, ItemKeys.DefaultCharacter + 1);

    public static void Take(Album album)
    {
        TakeWholeMatch(album);
        TakeOverlays(album);
    }

    private static void TakeWholeMatch(Album album)
    {
        using var duel = Duel.Between(guestKit: Owl);
        var (world, host, guest) = (duel.World, duel.Host, duel.Guest);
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
        world.RunUntil(() => host.Match.Director.TimeLeft < 3.3f);
        album.Take(host, "match-last-seconds");

        duel.PlayToTheEnd();
        var (winner, loser) = host.Match.Director.Outcome!.IsWin ? (host, guest) : (guest, host);
        world.RunFor(3);
        album.Take(winner, "match-win");
        world.RunFor(3);
        album.Take(loser, "match-loss");
        winner.Click(winner.Match.Hud.Stats.Button);
        world.RunFor(Settle);
        album.Take(winner, "match-statistics");
    }

    private static void TakeOverlays(Album album)
    {
        using var duel = Duel.Between(guestKit: Owl);
        var (world, host) = (duel.World, duel.Host);
        album.Take(host, "match-rules");
        host.Press(Key.Escape);
        world.RunFor(Settle);
        album.Take(host, "match-give-up");
        host.Click("PLAY ON");

        world.RunUntil(() => host.Match.Hud.Away.IsShown, 120);
        world.RunFor(Settle);
        album.Take(host, "match-away");

        duel.Guest.Kill();
        world.RunFor(3);
        album.Take(host, "match-connection-loss");
    }
}
