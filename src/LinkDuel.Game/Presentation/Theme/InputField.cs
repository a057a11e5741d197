namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A text field in a well.</summary>
public sealed class InputField : TextField
{
    public InputField(float width, float height = 30)
        : base(width, height, TextStyles.Body with { Size = height * 0.5f }) =>
        Insert(0, new Well(width, height, height * 0.3f));
}
