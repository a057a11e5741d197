/*
 * Turns a tween's linear progress into eased progress, which Tween.Advance uses as the weight
 * between start and target. Formulas exist for one direction of each shape, and Mirrored and
 * BothWays derive the others by calling Apply again. Its end checks also pin curves such as
 * InExpo, whose formula gives about 0.001 at 0.
 */
namespace LinkDuel.Engine.Motion;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// With this value InBack dips to about -0.1 near t = 0.42, and OutBack rises to about 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve, which is exactly 0 and 1 at its ends.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin(((10 * t) - 10.75f) * MathF.Tau / 3),
        Ease.OutBounce => Bounce(t),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.OutCirc => Mirrored(Ease.InCirc, t),
        Ease.OutExpo => Mirrored(Ease.InExpo, t),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => Mirrored(Ease.InElastic, t),
        Ease.InBounce => Mirrored(Ease.OutBounce, t),
        Ease.InOutSine => BothWays(Ease.InSine, t),
        Ease.InOutQuad => BothWays(Ease.InQuad, t),
        Ease.InOutCirc => BothWays(Ease.InCirc, t),
        Ease.InOutCubic => BothWays(Ease.InCubic, t),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Mirrored(Ease ease, float t) => 1 - ease.Apply(1 - t);

    /// <summary>
    /// InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float BothWays(Ease ease, float t) =>
        t < 0.5f ? ease.Apply(2 * t) / 2 : 1 - (ease.Apply(2 - (2 * t)) / 2);

    /// <summary>A fall and three ever lower hops, each a parabola around its peak.</summary>
    private static float Bounce(float t)
    {
        // Neighbouring parabolas both reach 1 where they meet, at x = 1, 2 and 2.5, so the curve
        // has no jumps. For t = 0.5, x is 1.375 and the result 0.015625 + 0.75 = 0.765625.
        var x = t * 2.75f;
        var (peak, level) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((x - peak) * (x - peak)) + level;
    }
}
