namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The game's single colours. The graded ones are each a <see cref="Hue"/>.</summary>
public static class Palette
{
    public static Color Ink => Color.Rgb(0x1D1145);

    public static Color Mine => Hue.Blue.Main;

    public static Color Theirs => Hue.Red.Main;

    /// <summary>For titles.</summary>
    public static Color Cream => Color.Rgb(0xFFF6AD);

    /// <summary>For words of lesser weight.</summary>
    public static Color Mist => Color.Rgb(0xC3B5F5);

    /// <summary>Laid over the screen behind a popup.</summary>
    public static Color Shade => Color.Rgb(0x0D0724).WithAlpha(0.78f);

    public static IReadOnlyList<Color> Confetti { get; } =
        [Hue.Blue.Main, Hue.Red.Main, Hue.Green.Main, Hue.Purple.Main, Hue.Yellow.Main];
}
