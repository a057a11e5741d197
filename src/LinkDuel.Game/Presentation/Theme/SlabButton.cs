namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A slab that sinks when pressed, brightens under the mouse and turns grey when it cannot be used.</summary>
public class SlabButton : Pressable
{
    private readonly GreyMaterial grey = new();

    /// <summary>A slab with a word, and before it an icon if one is given.</summary>
    public SlabButton(string text, Hue hue, float width = 130, float height = 38, Picture? icon = null)
        : this(hue, width, height)
    {
        var iconSide = icon is null ? 0 : height * 0.6f;
        var room = new Vector2(width - iconSide - (height * 0.4f), 0);
        Label = Slab.Top.Add(new Label(text, TextStyles.Outlined(height * 0.45f)) { Size = room });
        Label.Position = new Vector2(iconSide / 2, 0);
        Slab.Top.Add(new Image(icon, iconSide) { Position = new Vector2(-room.X / 2, 0) });
        Name = text;
    }

    /// <summary>A bare slab, to be filled through <see cref="Theme.Slab.Top"/>.</summary>
    public SlabButton(Hue hue, float width, float height)
        : base(width, height) => Slab = Face.Add(new Slab(width, height, hue, MathF.Min(height * 0.3f, 16)));

    public Slab Slab { get; }

    public Label? Label { get; }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Slab.Sink(State == ButtonState.Pressed);
        Slab.Shine(State == ButtonState.Hovered);
        Slab.Material = State == ButtonState.Disabled ? grey : null;
    }
}
