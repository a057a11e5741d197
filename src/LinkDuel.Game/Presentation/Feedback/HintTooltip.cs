/*
 * Shows and hides a speech bubble, with an optional frame and further frames around board cells.
 * Show asks the stage's HintRules first: a forced hint toggles and replaces the current forced
 * one, while an ordinary one gives way to an ordinary hint that is already showing. Appear sets a
 * timer that calls Hide, which may also be called earlier.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>
/// A hint that points at its own position. An ordinary one is offered to beginners, once; a forced one answers a
/// click, and a second click takes it away.
/// </summary>
public sealed class HintTooltip : Node
{
    private const float CellFrameSide = 32;
    private const float FrameFadeSeconds = 0.3f;

    private readonly SpeechBubble bubble = new();
    private readonly List<Node> cellFrames = [];
    private bool alreadyShown;

    public HintTooltip(string text = "") => Add(bubble).Text = text;

    public string Text { get => bubble.Text; set => bubble.Text = value; }

    public bool IsForced { get; init; }

    public bool AlwaysShow { get; init; }

    public float HideAfter { get; init; } = 2;

    /// <inheritdoc cref="SpeechBubble.PointsUp"/>
    public bool PointsUp { init => bubble.PointsUp = value; }

    /// <inheritdoc cref="SpeechBubble.Lean"/>
    public float Lean { init => bubble.Lean = value; }

    public SpeechBubble Bubble => bubble;

    /// <summary>Marks what the hint speaks of, for as long as it shows.</summary>
    public Node? Frame
    {
        get;
        init
        {
            field = value is null ? null : Add(value);
            value?.Visible = false;
        }
    }

    public bool IsShowing { get; private set; }

    private HintRules? Rules => Stage.Nodes.Single<HintRules>();

    /// <summary>A golden frame, for <see cref="Frame"/>.</summary>
    public static Box FrameOf(float width, float height, Vector2 position = default) => new(width, height, 8)
    {
        Fill = Hue.Yellow.Main.WithAlpha(0.12f),
        Border = Hue.Yellow.Main,
        BorderWidth = 2.2f,
        Position = position,
    };

    public void Show()
    {
        // A stage without HintRules shows no hints either, as null fails the pattern.
        if (Rules is not { AllowsAnyHint: true } rules)
        {
            return;
        }

        if (IsForced)
        {
            Toggle(rules);
        }
        else if (rules.AllowsOrdinaryHint && (AlwaysShow || !alreadyShown))
        {
            // Set before the next check, so an ordinary hint's one offer is used up even when
            // another hint holds the place.
            alreadyShown = true;
            if (rules.CurrentHint is not { IsShowing: true })
            {
                rules.CurrentHint = this;
                Appear();
            }
        }
    }

    public void Show(float delay) => this.CallAfter(delay, Show);

    public void Show(string message)
    {
        Text = message;
        Show();
    }

    public void Hide()
    {
        if (IsShowing)
        {
            IsShowing = false;
            // After an early hide the timer is still pending, and it would cut the next showing
            // short.
            this.CancelCall(Hide);
            bubble.Hide();
            Frame?.Visible = false;
            ClearCellFrames();
        }
    }

    /// <summary>Frames a cell of the board beside this hint, until the hint is hidden or gone.</summary>
    public Node AddFrame(Vector2 screenPosition)
    {
        // Where the hint has a parent, the frame is its sibling and would outlive it, which is why
        // OnDestroy destroys the frames.
        var frame = (Parent ?? this).Add(FrameOf(CellFrameSide, CellFrameSide));
        frame.ScreenPosition = screenPosition;
        frame.PopIn();
        cellFrames.Add(frame);
        return frame;
    }

    protected override void OnDestroy() => cellFrames.ForEach(static frame => frame.Destroy());

    private void ClearCellFrames()
    {
        foreach (var frame in cellFrames)
        {
            frame.CancelTweens();
            frame.FadeTo(0, FrameFadeSeconds).OnComplete(frame.Destroy);
        }

        // From here on each frame's own fade destroys it.
        cellFrames.Clear();
    }

    private void Toggle(HintRules rules)
    {
        // Read before hiding, because the current forced hint may be this one: Hide then clears
        // IsShowing, and the second click would open the hint again.
        var wasShowing = IsShowing;
        rules.CurrentForcedHint?.Hide();
        if (!wasShowing)
        {
            rules.CurrentForcedHint = this;
            Appear();
        }
    }

    private void Appear()
    {
        IsShowing = true;
        bubble.Show();
        Frame?.Visible = true;
        Frame?.Punch();
        this.PlaySound("hint");
        this.CallAfter(HideAfter, Hide);
    }
}
