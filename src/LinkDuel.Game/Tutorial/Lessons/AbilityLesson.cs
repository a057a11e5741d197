using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Perks;
using LinkDuel.Game.Tutorial.Links;

namespace LinkDuel.Game.Tutorial.Lessons;

/// <summary>
/// The third match: the square link, the perk, and a rocket and a bomb that are made and merged. Its last step finishes
/// the tutorial, and the match is played out as an ordinary one.
/// </summary>
public sealed class AbilityLesson(MatchContext match, Coach coach) : Lesson(match, coach)
{
    private const int Purple = 3;

    private PerkGuidance Perks => Match.PerkGuidance;

    protected override IEnumerable<Wait>[] Steps() =>
    [
        LinkSquare(),
        Coach.ShowMessageDelayed("Ok, let's try a Perk! Use <sprite=5> to remove any piece", delay: 2, 0, 50),
        ActivatePerkOnboarding(),
        DestroyTile(),
        CreateRocket(),
        Coach.ShowMessageDelayed("There you go, you created a <sprite=3>", delay: 0.1f, 0, 70),
        CreateBomb(),
        MergePowerUps(),
        WishLuck(),
    ];

    protected override void Awake() => Perks.AllowPerk = Perks.MayArm = false;

    protected override void OnFinished()
    {
        Perks.MayArm = true;
        Progress.Finish();
        Match.Director.FinishedOnboardingThisMatch = true;
        Match.Services.Events.LogOnboardingEndEvent();
    }

    private IEnumerable<Wait> LinkSquare()
    {
        yield return Wait.For(Links.ForceLinkList(new ForcedLink((3, 3), (4, 3), (4, 4), (3, 4))
        {
            Delay = 5,
            Text = "Let's try a square link!",
            TimerText = "LINK A SQUARE!",
            PausesTimer = true,
            IsInAnyOrder = true,
            HighlightAtGo = Purple,
        }));

        Coach.ShowMessage("Nice, we cleared all purple items!", 0, 50);
        yield return Wait.Seconds(2);
        Coach.ShowMessage("Remember! Square links activate your Square Ability!", 2, 50);
        yield return Wait.Seconds(1);
    }

    private IEnumerable<Wait> ActivatePerkOnboarding()
    {
        yield return Wait.Until(() => Links.IsBoardReady);
        IsHoldingClock = true;
        PointOut(Player.Panel.Perk, Player.Panel.Perk.Button, "TAP THE PERK BUTTON!");
        Perks.AllowPerk = Perks.MayArm = Perks.KeepsArmed = true;
        yield return Wait.Until(() => Player.PerkAbility.IsActive);

        // A second use would spoil the board for the links that follow.
        Perks.MayArm = false;
        IsHoldingClock = false;
        StopPointing();

        // The guide and the timer say what to do, and the perk's own prompt would hide the timer's words.
        Player.Panel.Perk.Prompt.Visible = false;
    }

    private IEnumerable<Wait> DestroyTile()
    {
        Coach.ShowMessage("Destroy <sprite=6>, try it!", 0, 200);
        var target = new ForcedLink([(3, 4)]) { Delay = 0.2f, TimerText = "DESTROY TILE!", PausesTimer = true };
        yield return Wait.For(Links.ForcePerkHit(target));
    }

    private IEnumerable<Wait> CreateRocket() => Links.ForceLinkList(
        new ForcedLink((7, 3), (6, 3), (5, 3), (4, 4), (3, 3), (2, 3), (1, 3), (0, 3))
        {
            Delay = 2,
            TimerText = "CREATE A ROCKET!",
            PausesTimer = true,
        });

    private IEnumerable<Wait> CreateBomb() => Links.ForceLinkList(
        new ForcedLink((1, 5), (2, 5), (3, 5), (3, 4), (3, 3), (4, 3), (4, 2), (4, 1), (3, 1), (2, 1), (1, 1), (0, 1))
        {
            Delay = 0.1f,
            Text = "Now, let's create a <sprite=2>",
            TimerText = "CREATE A BOMB!",
            PausesTimer = true,
        });

    private IEnumerable<Wait> MergePowerUps() => Links.ForceLinkList(
        new ForcedLink((0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (1, 4), (2, 4))
        {
            Delay = 2,
            Text = "Link through <sprite=2>+<sprite=3>, and watch the magic happen",
            TimerText = "MERGE POWER UPS!",
            PausesTimer = true,
        });

    /// <summary>The step is over after a second, but the words stay until the blast has been watched.</summary>
    private IEnumerable<Wait> WishLuck()
    {
        var stepEnd = Stage.Clock.Time + 1;
        this.CallAfter(4, Coach.Guide.Leave);
        IsHoldingClock = true;
        yield return Wait.Seconds(0.1f);
        Coach.ShowMessage("Good luck, try to get more points than Sam", 0, 70);
        yield return Wait.Until(() => !Coach.Guide.IsSpeaking || Stage.Clock.Time >= stepEnd);
        IsHoldingClock = false;
    }
}
