using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>A value out of a maximum, shown by any of a fill, a row of segments and a counter.</summary>
public sealed class ProgressBar : Node
{
    private readonly Node body = [];
    private readonly Node pulse = [];
    private readonly Animator presence;
    private readonly Animator emphasis;
    private (float Progress, float Max)? counted;

    public ProgressBar(FillBar? fill = null, SegmentRow? segments = null, Label? text = null)
    {
        (Fill, Segments, Text) = (fill, segments, text);
        Add(body).Add(pulse);
        foreach (var part in new Node?[] { fill, segments, text }.OfType<Node>())
        {
            pulse.Add(part);
        }

        // Two animators, so that a bounce never cuts a fade short.
        presence = new Animator(this)
        {
            ["Show"] = () => body.FadeTo(1, 0.2f),
            ["Hide"] = () => body.FadeTo(0, 0.2f),
            ["Hidden"] = () => body.Alpha = 0,
        };
        emphasis = new Animator(this)
        {
            ["Bounce"] = () => body.Punch(BounceScale),
            ["Shake"] = () => body.Wiggle(),
        }.WithBool("IsFull", isFull => _ = isFull ? pulse.Throb(1.05f) : null);
    }

    public FillBar? Fill { get; }

    public SegmentRow? Segments { get; }

    public Label? Text { get; }

    /// <summary>Shown while the bar is full. A bar that has one bounces at every change.</summary>
    public Node? MaxEffect { get; init => field = value is null ? null : pulse.Insert(0, value); }

    public float BounceScale { get; init; } = 1.12f;

    public float Progress { get; private set; }

    public float ProgressMax { get; set; } = 20;

    public float Fraction => ProgressMax > 0 ? Progress / ProgressMax : 0;

    /// <summary>Whether the counter follows the progress, which it rounds to a whole number.</summary>
    public bool ShowText { get; set; } = true;

    public bool ShowMax { get; init; } = true;

    public Hue Hue
    {
        set
        {
            Fill?.Fill.Hue = value;
            Segments?.Hue = value;
        }
    }

    /// <summary>Makes one segment for each unit of the maximum, and writes the first text.</summary>
    public void Setup()
    {
        OverrideText("");
        Segments?.Build((int)MathF.Ceiling(ProgressMax), ShowText);
        UpdateProgress(0);
    }

    public void ChangeProgress(float change)
    {
        Progress += change;
        UpdateProgress(change);
    }

    public void SetProgress(float value)
    {
        Progress = value;
        UpdateProgress(0);
    }

    public void SetProgressDelay(float value) => this.Run(SetAtEndOfFrame(value));

    /// <summary>Replaces the counter, until the next change while <see cref="ShowText"/> is on.</summary>
    public void OverrideText(string text)
    {
        counted = null;
        Text?.Text = text;
    }

    public void Show() => presence.Play("Show");

    public void Hide() => presence.Play("Hide");

    public void Hidden() => presence.Play("Hidden");

    public void Bounce() => emphasis.Play("Bounce");

    public void Shake() => emphasis.Play("Shake");

    public void SetFull(bool isFull) => emphasis.SetBool("IsFull", isFull);

    private void UpdateProgress(float change)
    {
        Progress = Math.Clamp(Progress, 0, MathF.Max(ProgressMax, 0));
        if (ShowText && Text is not null)
        {
            Progress = MathF.Round(Progress);
            WriteCounter(Text);
        }

        Fill?.Value = Fraction;
        Segments?.Show(Progress, change);
        if (MaxEffect is not null)
        {
            MaxEffect.Active = Progress >= ProgressMax;
            Bounce();
        }
    }

    private void WriteCounter(Label counter)
    {
        if (counted != (Progress, ProgressMax))
        {
            counted = (Progress, ProgressMax);
            counter.Text = ShowMax ? $"{Progress:0}/{ProgressMax:0}" : $"{Progress:0}";
        }
    }

    private IEnumerable<Wait> SetAtEndOfFrame(float value)
    {
        yield return Wait.EndOfFrame;
        SetProgress(value);
    }
}
