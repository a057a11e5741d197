using LinkDuel.Engine.Figures;
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Tutorial.Views;

/// <summary>
/// The frog wizard who teaches the game, standing on his speech bubble. He keeps to the opponent's corner, where he
/// hides neither the board nor any of the player's buttons.
/// </summary>
public sealed class Guide : Node
{
    /// <summary>By then he and his bubble have come to rest.</summary>
    public const float EntranceSeconds = PopSeconds + 0.05f;

    private const float PopSeconds = 0.3f;
    private const float FigureHeight = 92;

    /// <summary>A lesson's offsets are fine ones: even the largest only nudges him.</summary>
    private const float OffsetUnit = 0.04f;

    private static readonly Stand InTheCorner = new(new(110, 114), Scale: 0.8f, BubbleWidth: 160, Layers.Tutorial + 10);

    /// <summary>Under a popup's buttons, and in front of its shade.</summary>
    private static readonly Stand BelowPopups =
        new(new(115, -217), Scale: 0.72f, BubbleWidth: 284, Layers.Tutorial + 60);

    private readonly Node perch = new() { Scale = Vector2.Zero };
    private readonly GuideBubble bubble;
    private readonly Animator animator;
    private readonly SkeletonAnimator figure;
    private Stand stand = InTheCorner;

    public Guide(FigureModel model, IReadOnlyList<Picture> sprites)
    {
        Active = false;
        figure = new SkeletonAnimator(model, FigureHeight) { Position = new(0, FigureHeight / 2), Scale = new(-1, 1) };
        Add(perch).Add(figure);
        bubble = Add(new GuideBubble(sprites));
        animator = new Animator(this) { ["Show"] = PlayEntrance, ["Hide"] = PlayExit };
    }

    public bool IsSpeaking => animator.State == "Show";

    /// <summary>Raised with true as he comes, and with false as he goes.</summary>
    public Signal<bool> PresenceChanged { get; } = new();

    public void MakeRoomForPopups() => stand = BelowPopups;

    /// <param name="asksForTap">Whether the bubble shows that nothing goes on until the player taps.</param>
    public void Say(string text, Vector2 offset, bool asksForTap)
    {
        (Position, DrawOrder) = (stand.Feet + (offset * OffsetUnit), stand.DrawOrder);
        bubble.Write(text, stand.BubbleWidth, asksForTap);
        animator.Play("Show");
        figure.PlayTalkAnimation();
        this.PlaySound("hint");
    }

    public void Leave() => animator.Play("Hide");

    private void PlayEntrance()
    {
        (Active, bubble.Scale) = (true, Vector2.Zero);
        PresenceChanged.Raise(true);
        perch.ScaleTo(stand.Scale, PopSeconds, Ease.OutBack);
        bubble.ScaleTo(1, PopSeconds, Ease.OutBack);
    }

    private void PlayExit()
    {
        PresenceChanged.Raise(false);
        bubble.ScaleTo(0, 0.15f, Ease.InBack);
        perch.ScaleTo(0, 0.25f, Ease.InBack).OnComplete(() => Active = false);
    }

    private sealed record Stand(Vector2 Feet, float Scale, float BubbleWidth, int DrawOrder);
}
