/*
 * Shows a pending bonus as a tilted "+n", with a badge beside it for what is applied to it. Show
 * sets the number and Bounce gives it a kick. ShowMultiplier and ShowAddition share the one badge
 * through ShowBadge, so the later call decides what it says.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>The points that are on their way into the score, and what multiplies them.</summary>
public sealed class BonusDisplay : Node
{
    private const float GrowthPerPoint = 0.01f;
    private const float MostGrowth = 1.3f;
    private const float MostTilt = 3;

    /// <summary>
    /// Takes the bounce on a node of its own, so that it multiplies the scale Show gives the number
    /// instead of overwriting it.
    /// </summary>
    private readonly Node bouncer = [];
    private readonly Label points;
    private readonly Slab badge = new(28, 20, Hue.Orange, 10) { Scale = Vector2.Zero, Rotation = 8 };
    private readonly Label factor = new("", TextStyles.Label) { Size = new(24, 0) };
    private readonly Animator pointsAnimator;
    private readonly Animator badgeAnimator;
    private int shownMultiplier;

    public BonusDisplay(Side side)
    {
        points = new Label("", TextStyles.Outlined(17) with { Color = side.Hue.Light }) { Visible = false };
        Add(bouncer).Add(points);
        Add(badge).Top.Add(factor);
        badge.Position = side.At(-22, -24);
        pointsAnimator = new Animator(this) { ["Bounce"] = () => bouncer.Punch(1.35f) };
        badgeAnimator = new Animator(this)
        {
            ["Bounce"] = () => badge.Punch(1.5f),
            ["Hide"] = () => badge.ScaleTo(0, 0.2f, Ease.InBack),
        };
    }

    public void Show(int bonus)
    {
        // A bonus of 12 gives 1.12; from 30 up the size stays at 1.3.
        var growth = Math.Clamp(1 + (bonus * GrowthPerPoint), 1, MostGrowth);
        (points.Visible, points.Text, points.Scale) = (bonus > 0, $"+{bonus}", new Vector2(growth));
        // Tilts anew at each call, and further for a larger number: up to 3 either way at first,
        // 3.9 at full growth.
        points.Rotation = growth * Stage.LocalRandom.Range(-MostTilt, MostTilt);
    }

    public void Bounce() => pointsAnimator.Play("Bounce");

    public void ShowMultiplier(int multiplier)
    {
        // Sounds only on a rise above 1: going from 1 to 2 is heard, from 3 to 2 is not.
        if (multiplier > Math.Max(shownMultiplier, 1))
        {
            this.PlaySound("multiplier");
        }

        shownMultiplier = multiplier;
        ShowBadge(multiplier > 1 ? $"{multiplier}X" : null);
    }

    public void ShowAddition(int addition) => ShowBadge(addition > 0 ? $"{addition}+" : null);

    private void ShowBadge(string? text)
    {
        // Hiding keeps the old text, so the badge isn't blank while it shrinks.
        factor.Text = text ?? factor.Text;
        badgeAnimator.Play(text is null ? "Hide" : "Bounce");
    }
}
