/*
 * Builds a slider around a rounded slab and puts a slightly larger well behind it.
 */
namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A well that a glossy bar fills.</summary>
public class FillBar : Slider
{
    private const float Margin = 3;

    public FillBar(float width, float height, Hue hue)
        : this(width, height, new Slab(0, 0, hue, MathF.Min(width, height) / 2, lip: 0))
    {
    }

    /// <summary>
    /// Takes the slab as a parameter so that the same instance goes both to the base slider and
    /// into Fill.
    /// </summary>
    private FillBar(float width, float height, Slab fill)
        : base(width - Margin, height - Margin, fill)
    {
        Fill = fill;
        Back = Insert(0, new Well(width, height, MathF.Min(width, height) / 2));
    }

    public Slab Fill { get; }

    public Well Back { get; }
}
