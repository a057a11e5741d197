using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>
/// The frame of a prize that takes the whole screen: a moment of suspense, a reveal, and a wait for the player.
/// </summary>
public abstract class Celebration : Node
{
    private const float HideSeconds = 1;
    private const float FadeSeconds = 0.35f;

    private static readonly ParticleStyle Rain = Bursts.Confetti with
    {
        Burst = 0,
        Rate = 14,
        Life = (3.5f, 4.5f),
        Speed = (10, 50),
        Area = new(Screen.Width * 1.2f, 10),
        Gravity = new(0, -150),
        Drag = 1.2f,
    };

    private readonly Node body = new() { Active = false };
    private readonly Curtain curtain = new(Palette.Ink);
    private readonly Node banner = new() { Position = new(0, 205) };
    private readonly Label headline = new("", TextStyles.Outlined(20)) { Size = new(180, 0), Position = new(0, 6) };
    private readonly ParticleSystem rain = new(Rain) { Position = new(0, Screen.Top + 10) };
    private readonly Animator animator;

    protected Celebration()
    {
        DrawOrder = Layers.Popup;
        Add(body);
        body.Add(curtain);
        body.Add(Scenery);
        body.Add(rain);
        body.Add(Spotlight);
        body.Add(banner).Add(new Image("ui/ribbon", 270, 68));
        banner.Add(headline);
        body.Add(Details);
        animator = new Animator(this) { ["Intro"] = PlayIntro, ["Claim"] = PlayClaim };
    }

    /// <summary>False while the prize waits for the player.</summary>
    public bool IsCollected { get; private set; } = true;

    /// <summary>Behind everything else.</summary>
    protected Node Scenery { get; } = [];

    protected PrizeSpotlight Spotlight { get; } = new() { Position = new(0, 70) };

    /// <summary>The words and buttons, which come with the reveal.</summary>
    protected Node Details { get; } = [];

    public void SetActiveBase(bool isActive) => body.Active = isActive;

    public void Deactivate() => SetActiveBase(false);

    protected void Open(string title, float unlockDelay, Action reveal)
    {
        // The last prize may still be about to hide the popup, or to reveal itself in it.
        this.CancelCalls();
        (IsCollected, headline.Text, Details.Active, curtain.TakesPointer) = (false, title, false, true);
        SetActiveBase(true);
        animator.Play("Intro");
        Spotlight.Tease(unlockDelay);
        this.CallAfter(unlockDelay, reveal + Celebrate);
    }

    protected void Collect()
    {
        if (!IsCollected)
        {
            (IsCollected, Details.Active, curtain.TakesPointer) = (true, false, false);
            animator.Play("Claim");
            this.CallAfter(HideSeconds, Deactivate);
        }
    }

    private void Celebrate()
    {
        Details.Active = true;
        foreach (var detail in Details)
        {
            detail.PopIn();
        }

        Spotlight.Reveal();
        rain.Play();
    }

    private void PlayIntro()
    {
        body.Alpha = 0;
        body.FadeTo(1, FadeSeconds);
        banner.PopIn(0.5f);
        this.PlaySound("whoosh");
    }

    private void PlayClaim()
    {
        rain.Stop();
        Spotlight.Dismiss();
        body.FadeTo(0, FadeSeconds, Ease.InQuad);
        this.PlaySound("reward");
    }
}
