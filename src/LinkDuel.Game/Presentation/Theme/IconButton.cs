namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A square slab button that bears only an icon.</summary>
public class IconButton : SlabButton
{
    public IconButton(Picture icon, Hue hue, float side = 28)
        : base(hue, side, side * 1.05f) => (Icon, Name) = (Slab.Top.Add(new Image(icon, side * 0.68f)), icon.Name);

    public Image Icon { get; }
}
