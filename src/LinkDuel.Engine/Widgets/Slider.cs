using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Widgets;

/// <summary>Shows a value from 0 to 1 by the length of a fill node that grows along the slider's rectangle.</summary>
public class Slider : Node
{
    private readonly Node fill;

    public Slider(float width, float height, Node fill)
    {
        this.fill = Add(fill);
        Size = new(width, height);
    }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            OnResized();
        }
    }

    public FillOrigin Origin
    {
        get;
        set
        {
            field = value;
            OnResized();
        }
    }

    protected override void OnResized()
    {
        var upright = Origin is FillOrigin.Bottom or FillOrigin.Top;
        var (track, thickness) = upright ? (Size.Y, Size.X) : (Size.X, Size.Y);

        // Never shorter than it is thick, or its round ends would collapse.
        var length = MathF.Max(track * Value, MathF.Min(thickness, track));
        var middle = (track - length) / 2 * (Origin is FillOrigin.Left or FillOrigin.Bottom ? -1 : 1);
        fill.Visible = Value > 0;
        fill.Size = upright ? new(thickness, length) : new(length, thickness);
        fill.Position = upright ? new(0, middle) : new(middle, 0);
    }
}
