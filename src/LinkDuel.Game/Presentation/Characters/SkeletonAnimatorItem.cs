/*
 * Takes an item's figure through its intro and then alternates long looping idles with brief rare
 * ones. Each step sets a single timer on PlayIdleAnimation, which flips idleToggle and sets the
 * next, until collecting the item cancels it.
 */
using LinkDuel.Engine.Figures;

namespace LinkDuel.Game.Presentation.Characters;

/// <summary>An item with a life of its own: it makes an entrance, pulses, and now and then shows off.</summary>
public sealed class SkeletonAnimatorItem : Node
{
    private const float IntroDuration = 2;
    private const int IdleSecondsMin = 6;
    private const int IdleSecondsMax = 9;
    private const float RareIdleSeconds = 1;
    private const float PulseScale = 1.06f;
    private const float PulseSeconds = 1;

    private bool idleToggle = true;

    /// <param name="model">A figure that plays content/figures/animations/item.</param>
    /// <param name="height">The side of its square.</param>
    public SkeletonAnimatorItem(FigureModel model, float height)
    {
        Figure = Add(new Figure(model, height));
        Size = Figure.Size;
    }

    public Figure Figure { get; }

    public void PlayIntroAnimation()
    {
        Figure.SetAnimation("intro");
        IdleAfter(IntroDuration);
    }

    public void PlayIdleAnimation()
    {
        Figure.SetAnimation(idleToggle ? "idle" : "idle_rare", loop: idleToggle);
        // Whole seconds from 6 to 9, since the integer range leaves out its upper bound: Range(6,
        // 10). The rare idle gets 1 second.
        IdleAfter(idleToggle ? Stage.LocalRandom.Range(IdleSecondsMin, IdleSecondsMax + 1) : RareIdleSeconds);
        // Flipped last, as both calls above must see the same value.
        idleToggle = !idleToggle;
    }

    public void PlayReadyAnimation() => Figure.SetAnimation("ready");

    public void PlayCollectAnimation()
    {
        this.CancelCall(PlayIdleAnimation);
        Figure.SetAnimation("collect");
    }

    protected override void Awake()
    {
        PlayIntroAnimation();
        // Pulses the figure and not this node, whose own scale stays free for other tweens.
        Figure.ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine).PingPong();
    }

    private void IdleAfter(float seconds)
    {
        this.CancelCall(PlayIdleAnimation);
        this.CallAfter(seconds, PlayIdleAnimation);
    }
}
