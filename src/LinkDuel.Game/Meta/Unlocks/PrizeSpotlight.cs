/*
 * Builds a node with a glow, turning rays, a holder for a prize and drifting sparks, and runs
 * three animations registered by name. Tease, Reveal and Dismiss only ask the animator to play a
 * name; the Play methods then set start values and launch the tweens. Only the tease puts the
 * prize back at its origin, so a dismissed prize needs a new tease before its next reveal.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>Holds a prize before turning rays. The prize trembles ever harder, and then bursts into view.</summary>
public sealed class PrizeSpotlight : Node
{
    private const float Shivers = 13;
    private const float WidestShiver = 11;

    private static readonly ParticleStyle Twinkles = new("fx/spark")
    {
        Rate = 10,
        Life = (0.6f, 1.1f),
        Speed = (5, 25),
        Size = (8, 18),
        Spin = (-90, 90),
        Area = new(220, 200),
    };

    private readonly Node light = [];
    private readonly Image rays = new("fx/rays", 440) { Alpha = 0.5f };
    private readonly Animator animator;
    private float suspense;

    public PrizeSpotlight()
    {
        // Add returns the node it was given, so the rays hang under the light and share its scale.
        Add(light).Add(rays);
        light.Add(new Image("fx/glow", 280));
        Add(Prize);
        Add(new ParticleSystem(Twinkles) { PlaysOnAwake = true, StartColor = Palette.Cream });
        animator = new Animator(this) { ["Tease"] = PlayTease, ["Reveal"] = PlayReveal, ["Dismiss"] = PlayDismiss };
    }

    /// <summary>The parent of the prize's picture.</summary>
    public Node Prize { get; } = [];

    public Color Glow { set => light.Color = value; }

    public void Tease(float seconds)
    {
        // PlayTease takes no argument and reads the length from here, so it must be set before
        // Play.
        suspense = seconds;
        animator.Play("Tease");
    }

    public void Reveal() => animator.Play("Reveal");

    public void Dismiss() => animator.Play("Dismiss");

    protected override void Awake() => rays.RotateTo(-360, 24).Loop();

    private void PlayTease()
    {
        (Prize.Position, Prize.Scale, light.Scale, light.Alpha) = (default, Vector2.Zero, new(0.3f), 0.4f);
        Prize.ScaleTo(0.85f, 0.5f, Ease.OutBack);
        light.ScaleTo(0.8f, suspense, Ease.InQuad);
        Prize.TweenValue(0, 1, suspense, Shiver, Ease.InQuad);
    }

    /// <summary>
    /// Tension widens the swing as it runs from 0 to 1. At 0.25 the sine has made 3.25 turns and
    /// stands at 1, giving 0.25 * 11 = 2.75; at 1 it has made 13 whole turns and is back at about
    /// 0.
    /// </summary>
    private void Shiver(float tension) =>
        Prize.Rotation = MathF.Sin(tension * Shivers * MathF.Tau) * tension * WidestShiver;

    private void PlayReveal()
    {
        (Prize.Rotation, Prize.Scale, light.Alpha) = (0, new Vector2(0.1f, 1.4f), 1);
        Prize.ScaleTo(1, 0.9f, Ease.OutElastic);
        Prize.MoveYTo(6, 1.1f, Ease.InOutSine).PingPong();
        light.ScaleTo(1.1f, 0.5f, Ease.OutBack);
        this.Burst(Bursts.Flash, this.ScreenPosition, scale: 9, layer: Layers.Popup);
        this.Burst(Bursts.Ring, this.ScreenPosition, scale: 5, layer: Layers.Popup);
        this.Burst(Bursts.Sparks, this.ScreenPosition, Palette.Cream, scale: 3, layer: Layers.Popup);
        this.Burst(Bursts.Confetti, this.ScreenPosition, scale: 1.4f, layer: Layers.Popup);
    }

    private void PlayDismiss()
    {
        Prize.ScaleTo(0.2f, 0.35f, Ease.InBack);
        Prize.MoveYTo(Screen.Bottom, 0.35f, Ease.InBack);
    }
}
