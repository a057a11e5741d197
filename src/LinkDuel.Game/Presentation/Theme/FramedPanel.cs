namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The body of a popup or a notice: a dark panel, for white words, in a bright frame.</summary>
public sealed class FramedPanel : Node
{
    public FramedPanel(float width, float height, Hue frame)
    {
        Add(new Slab(width, height, frame, 20) { HasGloss = false });
        Add(new Box(width - 12, height - 17, 15) { Gradient = Hue.Dusk.Gradient, Position = new(0, 2.5f) });
    }
}
