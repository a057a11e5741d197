using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Tutorial.Links;

namespace LinkDuel.Game.Tutorial.Lessons;

/// <summary>
/// The script of one tutorial match. Its steps are played in order, each for as long as the player takes; the board is
/// locked but for the cells that a step asks for, and is the player's own after the last.
/// </summary>
public abstract class Lesson : Node
{
    protected Lesson(MatchContext match, Coach coach)
    {
        (Match, Coach, Progress) = (match, coach, new TutorialProgress(match.Settings));
        Links = Add(new LinkForcer(match, coach));
    }

    /// <summary>From 0; the number of steps once all are done.</summary>
    public int CurrentStep { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>
    /// Whether the turn clock is to stand still: while a step waits for the player where the clock would otherwise run
    /// out under a bubble or a forced link, and hand the scripted board to the bot. Between such waits it runs.
    /// </summary>
    public bool HoldsClock => !IsFinished && (IsHoldingClock || Coach.HoldsClock || Links.HoldsClock);

    public Signal Finished { get; } = new();

    protected MatchContext Match { get; }

    protected Coach Coach { get; }

    protected TutorialProgress Progress { get; }

    protected LinkForcer Links { get; }

    /// <summary>Set by a step that keeps the clock still for as long as it waits.</summary>
    protected bool IsHoldingClock { get; set; }

    protected NetworkPlayer Player => Match.RoomInfo.LocalPlayer!;

    protected abstract IEnumerable<Wait>[] Steps();

    protected virtual void OnStepStarted()
    {
    }

    protected virtual void OnFinished()
    {
    }

    protected override void Start() => this.Run(Play());

    /// <summary>Darkens all but a widget, and points at its button.</summary>
    protected void PointOut(Node widget, Node button, string timerText)
    {
        Coach.DarkLayer.ShowAround(widget, Match.Hud.Timer);
        Coach.Finger.TapOnFromTheSide(button);
        Match.Hud.Timer.OverrideText(timerText);
    }

    protected void StopPointing()
    {
        Coach.DarkLayer.Hide();
        Coach.Finger.Hide();
    }

    private IEnumerable<Wait> Play()
    {
        foreach (var step in Steps())
        {
            Log.LogInformation("{Lesson}: step {Step}", Name, CurrentStep);
            Links.LockItems();
            OnStepStarted();
            yield return Wait.For(step);
            CurrentStep++;
        }

        IsFinished = true;
        Links.UnlockItems();
        OnFinished();
        Finished.Raise();
    }
}
