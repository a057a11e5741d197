namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The game's lettering: outlined and extra bold for words, plain and semi-bold for sentences.</summary>
public static class TextStyles
{
    public static TextStyle Headline { get; } = Outlined(28);

    public static TextStyle Title { get; } = Outlined(21) with { Color = Palette.Cream };

    public static TextStyle Heading { get; } = Outlined(15);

    public static TextStyle Label { get; } = Outlined(11.5f);

    public static TextStyle Caption { get; } = Outlined(9);

    public static TextStyle Body { get; } = new(11.5f) { Weight = FontWeight.SemiBold };

    public static TextStyle Note { get; } = Body with { Size = 8.5f, Color = Palette.Mist };

    /// <summary>For sentences in a white bubble.</summary>
    public static TextStyle Speech { get; } = Body with { Color = Palette.Ink };

    public static TextStyle Outlined(float size) =>
        new(size) { Outline = 0.25f, OutlineColor = Palette.Ink, Drop = 0.09f };
}
