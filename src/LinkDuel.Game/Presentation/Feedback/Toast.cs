using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>A message, with an optional picture above it, that pops up, lingers and floats away.</summary>
public sealed class Toast : Node
{
    private const float ScaleMin = 0.1f;
    private const float ScaleMax = 2.5f;
    private const float PictureSide = 34;
    private const float PictureGap = 10;
    private const float LingerSeconds = 1.05f;
    private const float DismissSeconds = 0.12f;
    private const float EdgeMargin = 8;
    private const float FadeSeconds = 0.25f;

    /// <summary>Between two messages that are on the screen together.</summary>
    private const float Gap = 6;

    private static readonly Vector2 ShadowSpread = new(1.9f, 3.2f);

    private readonly IReadOnlyList<ToastPreset> presets;
    private readonly Node body = new() { Alpha = 0 };
    private readonly Label text = new("", TextStyles.Outlined(25)) { Size = new(Screen.Width - 24, 0) };
    private readonly Image shadow = new("fx/glow", 0) { Mode = ImageMode.Stretch, Color = Palette.Ink };
    private readonly Node picture = [];
    private readonly Image image = new(null, PictureSide);
    private readonly Image rays = new("fx/rays", PictureSide * 2.6f) { Alpha = 0.7f };
    private readonly Animator animator;
    private double shownUntil = double.MinValue;

    public Toast(IReadOnlyList<ToastPreset> presets)
    {
        this.presets = presets;
        Add(body).Add(shadow);
        body.Add(picture).Add(rays);
        picture.Add(image);
        body.Add(text);
        animator = new Animator(this) { ["Intro"] = PlayIntro };
    }

    /// <summary>Darkens what lies behind the words, so that they can be read over the board.</summary>
    public bool HasShadow { get; init; } = true;

    /// <summary>How far the message floats up as it fades.</summary>
    public float Rise { get; init; } = 22;

    /// <summary>Other messages that may be on the screen at the same time, which this one must leave clear.</summary>
    public IReadOnlyList<Toast> Neighbours { get; set; } = [];

    public bool IsShowing => IsOnStage && Stage.Clock.Time < shownUntil;

    /// <summary>The rectangle of the words and the picture, from its lower left corner to its upper right.</summary>
    public (Vector2 Min, Vector2 Max) Extent
    {
        get
        {
            var half = text.TextSize / 2;
            var top = picture.Visible ? picture.Position.Y + (PictureSide * picture.Scale.Y / 2) : half.Y;
            return (Position - half, Position + new Vector2(half.X, top));
        }
    }

    /// <summary>Shows a preset, or the nearest one there is. The scale is that of its picture.</summary>
    public void SetToast(
        Vector2 position, int presetIndex, float scale = 1, Picture? customImage = null, string? customMessage = null)
    {
        var preset = presets[Math.Clamp(presetIndex, 0, presets.Count - 1)];
        picture.Scale = new Vector2(Math.Clamp(scale, ScaleMin, ScaleMax));
        this.PlaySound(preset.Sound);
        SetToast(position, customMessage ?? preset.Message, preset.MessageColor, customImage ?? preset.Image);
    }

    public void SetToast(Vector2 position, int presetIndex, float scale, float delay) =>
        this.CallAfter(delay, () => SetToast(position, presetIndex, scale));

    public void SetToast(Vector2 position, string message, Color color, Picture? shown)
    {
        (text.Text, text.Style, rays.Color) = (message, text.Style with { Color = color }, color);
        (image.Picture, picture.Visible) = (shown, shown is not null);
        picture.Position = new Vector2(0, (PictureSide * picture.Scale.Y / 2) + PictureGap);
        (shadow.Size, shadow.Visible) = (text.TextSize * ShadowSpread, HasShadow);

        var reach = Vector2.Max(((Screen.Size - text.TextSize) / 2) - new Vector2(EdgeMargin), Vector2.Zero);
        Position = Vector2.Clamp(position, -reach, reach);
        StepClearOfNeighbours(reach);
        shownUntil = Stage.Clock.Time + LingerSeconds + FadeSeconds;
        animator.Play("Intro");
    }

    /// <summary>Takes the message away before its time.</summary>
    public void Dismiss()
    {
        shownUntil = double.MinValue;
        body.CancelTweens();
        body.FadeTo(0, DismissSeconds);
    }

    private void PlayIntro()
    {
        body.CancelTweens();
        (body.Alpha, body.Position, body.Rotation, rays.Rotation) = (1, Vector2.Zero, -10, 0);
        body.PopIn();
        body.RotateTo(0, 0.7f, Ease.OutElastic);
        rays.RotateTo(-70, LingerSeconds + 0.25f);
        body.MoveYTo(Rise, FadeSeconds, Ease.InQuad).After(LingerSeconds);
        body.FadeTo(0, FadeSeconds).After(LingerSeconds);
    }

    /// <summary>Moves down, below the messages that are in the way, or up where there is no room below.</summary>
    private void StepClearOfNeighbours(Vector2 reach)
    {
        var wanted = Position;
        foreach (var direction in (float[])[-1, 1])
        {
            Position = wanted;
            while (Neighbours.FirstOrDefault(other => other != this && other.IsShowing && Meets(other.Extent)) is { } other)
            {
                var (mine, theirs) = (Extent, other.Extent);
                var step = direction < 0 ? mine.Max.Y - theirs.Min.Y : theirs.Max.Y - mine.Min.Y;
                Position += new Vector2(0, direction * (step + Gap));
            }

            if (MathF.Abs(Position.Y) <= reach.Y)
            {
                return;
            }
        }
    }

    private bool Meets((Vector2 Min, Vector2 Max) other)
    {
        var mine = Extent;
        return mine.Min.X < other.Max.X && other.Min.X < mine.Max.X && mine.Min.Y < other.Max.Y && other.Min.Y < mine.Max.Y;
    }
}
