using LinkDuel.Game.Match;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Tutorial.Lessons;
using LinkDuel.Game.Tutorial.Views;

namespace LinkDuel.Game.Tutorial;

/// <summary>
/// The tutorial's director in a match: it starts the lesson that is due, keeps the turn clock still while the player is
/// being taught, and offers the way out. Once the tutorial is over it stays idle.
/// </summary>
public sealed class Onboarding : Node, IUpdatable
{
    private const float SkipDelay = 1;

    private readonly MatchContext match;
    private readonly TutorialProgress progress;
    private readonly Coach coach;
    private SkipControl? skip;
    private bool? holdsClock;
    private bool isTeaching;

    public Onboarding(MatchContext match)
    {
        this.match = match;
        progress = new TutorialProgress(match.Settings);
        coach = Add(new Coach(match.Prefabs.Tutorial));
    }

    /// <summary>The script of this match; none after the tutorial.</summary>
    public Lesson? Lesson { get => field.OrNull(); private set; }

    private GameManager Director => match.Director;

    public void ShowConfirmPanel()
    {
        skip?.Panel.Show();
        UpdateClock();
    }

    public void Update()
    {
        if (isTeaching)
        {
            UpdateClock();
        }
    }

    public void HideConfirmPanel(bool skips)
    {
        skip?.Panel.Hide();
        UpdateClock();
        if (skips && !this.IsCallPending(SkipOnboarding))
        {
            this.CallAfter(SkipDelay, SkipOnboarding);
        }
    }

    /// <summary>Leaves the tutorial for good, and goes to the first sign-in.</summary>
    public void SkipOnboarding()
    {
        Director.FinishedOnboardingThisMatch = true;
        progress.Finish();
        Lesson?.Destroy();
        match.Grid.DisableGrid();
        Director.Restart();
        match.Services.Auth.LoadSceneOnConnected = true;
        match.Services.Auth.LoginAsGuest();
        match.Services.Events.LogDesignEvent("onboarding_skip");
        Stage.Nodes.Single<SceneTransition>()?.Show();
    }

    /// <summary>Explains the first extra move that is earned on this device.</summary>
    public void ExtraMoveOnboarding()
    {
        if (!progress.IsExtraMoveExplained)
        {
            progress.NoteExtraMoveExplained();
            coach.ShowMessageAndFreeze("Link 12 pieces or more to get an EXTRA MOVE");
        }
    }

    public void PauseGame()
    {
        Director.GameState = GameState.Paused;
        Director.PauseTime();
    }

    public void ResumeGame()
    {
        Director.GameState = GameState.Play;
        Director.ResumeTime();
    }

    protected override void Awake()
    {
        Stage.Nodes.Claim(this);
        match.Guidance.ExtraMoveEarned.Subscribe(this, ExtraMoveOnboarding);
        coach.Guide.PresenceChanged.Subscribe(this, match.Hud.Theirs.StepAside);
    }

    protected override void Start()
    {
        Lesson = progress.Stage switch
        {
            TutorialStage.Basics => new BasicsLesson(match, coach),
            TutorialStage.Booster => new BoosterLesson(match, coach),
            TutorialStage.Ability => new AbilityLesson(match, coach),
            _ => null,
        };
        if (Lesson is not { } lesson)
        {
            return;
        }

        if (lesson is not BasicsLesson)
        {
            match.Bot?.Difficulty.SetOnBoardingProfile();
            skip = Add(new SkipControl(match.Hud.Interface, ShowConfirmPanel, HideConfirmPanel));
        }

        if (Stage.Nodes.Single<SceneTransition>() is { } splash)
        {
            this.Run(splash.LiftWhen(() => !match.Hud.Loading.IsShown));
        }

        Add(lesson);
        isTeaching = true;
        UpdateClock();
    }

    /// <summary>
    /// Holds the clock while the lesson or the skip panel asks for it. Merely pausing would not do: the clock starts
    /// again whenever control comes back.
    /// </summary>
    private void UpdateClock()
    {
        var holds = Lesson is { HoldsClock: true } || skip is { Panel.IsOpen: true };
        if (holds == holdsClock)
        {
            return;
        }

        (holdsClock, Director.CanTimerResume) = (holds, !holds);
        if (holds)
        {
            Director.PauseTime();
        }
        else if (Director.GameState == GameState.Play && match.Controller.CanControl)
        {
            Director.ResumeTime();
        }
    }
}
