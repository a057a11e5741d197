/*
 * Has the player charge the booster with two forced links and then fire it, with the turn clock
 * held from Awake until the booster step ends. That step either points out the button or, if the
 * booster has already been fired, goes straight on. The prizes are no step of the script: Awake
 * gives GivePrizes to the director as its epilogue, so they don't depend on how far the steps have
 * come.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Tutorial.Links;

namespace LinkDuel.Game.Tutorial.Lessons;

/// <summary>The second match: the booster is charged and fired. Won or lost, it ends with two prizes.</summary>
public sealed class BoosterLesson(MatchContext match, Coach coach) : Lesson(match, coach)
{
    /// <summary>
    /// Set by the signal and not lowered again, so a booster fired early still satisfies the waits
    /// that come later.
    /// </summary>
    private bool boosterActivated;

    protected override IEnumerable<Wait>[] Steps() =>
    [
        Coach.ShowMessageDelayed("Are you ready for your first MATCH?", delay: 2, 0, 150),
        LinkBoosterTiles(),
        LinkBoosterTiles2(),
        ActivateBoosterOnboarding(),
        Coach.ShowMessageDelayed("Let's win! collect more points than Sam", delay: 6, 0, 150),
    ];

    protected override void Awake()
    {
        // From the first words until the booster has been fired.
        IsHoldingClock = true;
        Match.Hud.TurnBanner.Active = false;
        // Handed over as a method and not called, so the outcome is read when the epilogue runs
        // and not now.
        Match.Director.Epilogue = GivePrizes;
    }

    private IEnumerable<Wait> LinkBoosterTiles() => Links.ForceLinkList(
        new ForcedLink((3, 3), (4, 4), (5, 3), (5, 2), (6, 1))
        {
            Delay = 0.5f,
            Text = "Link <sprite=0> to charge your BOOSTER!",
            TimerText = "COLLECT BLUE STARS!",
            PausesTimer = true,
        });

    private IEnumerable<Wait> LinkBoosterTiles2() => Links.ForceLinkList(
        new ForcedLink((0, 0), (1, 1), (1, 2), (1, 3), (0, 4))
        {
            Delay = 1.5f,
            Text = "You're almost there, 5 more <sprite=0> to go",
            TimerText = "COLLECT BLUE STARS!",
            PausesTimer = true,
        });

    private IEnumerable<Wait> ActivateBoosterOnboarding()
    {
        // Subscribed before the first wait, or a booster fired during that second would go
        // unnoticed and the step would wait for another.
        Player.Booster.Activated.Subscribe(this, () => boosterActivated = true);
        yield return Wait.Seconds(1);

        // A quick player fires it before being asked to.
        yield return Wait.Until(() => Links.IsBoardReady || boosterActivated);
        Match.Hud.TurnBanner.Active = true;
        if (!boosterActivated)
        {
            PointOut(Player.Panel.Booster, Player.Panel.Booster.Button, "TAP THE BOOSTER BUTTON!");
            Coach.ShowMessage("Booster ready to use, wanna try it?");
            yield return Wait.Until(() => boosterActivated);
            StopPointing();
        }

        Match.Hud.Timer.OverrideText("WIN THE MATCH!");
        IsHoldingClock = false;
        Progress.PassBooster();
    }

    private IEnumerable<Wait> GivePrizes()
    {
        // A loss, or no outcome at all, leaves the praise empty, and the remark starts at "Here's
        // your prize".
        var praise = Match.Director.Outcome is { IsWin: true } ? "Awesome, you won! \n" : "";
        var prizes = Add(new PrizeGiving(Match.Services, Coach));
        yield return Wait.Seconds(1);
        yield return Wait.For(prizes.GivePerk($"{praise}Here's your prize, use it well!"));
        yield return Wait.Seconds(1);
        yield return Wait.For(prizes.GiveAbility(" ...and here's another small gift from me, good luck!"));
    }
}
