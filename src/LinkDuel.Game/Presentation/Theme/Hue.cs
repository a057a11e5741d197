namespace LinkDuel.Game.Presentation.Theme;

/// <summary>One colour in its four shades, from where the light falls to its outline.</summary>
public sealed record Hue(Color Light, Color Main, Color Dark, Color Outline)
{
    public static Hue Blue { get; } = Of(0x9BE7FF, 0x00A8EC, 0x0560C4, 0x063A86);

    public static Hue Red { get; } = Of(0xFFA9A0, 0xFF4757, 0xC4163C, 0x7A0C2A);

    public static Hue Green { get; } = Of(0xCCF98A, 0x5FD23C, 0x1F9440, 0x0F5A2C);

    public static Hue Purple { get; } = Of(0xE9B8FF, 0xB45CFF, 0x7526D6, 0x45148C);

    public static Hue Yellow { get; } = Of(0xFFF6AD, 0xFFCB2E, 0xF08C0A, 0x94500A);

    public static Hue Orange { get; } = Of(0xFFC98A, 0xFF8F33, 0xDD5A14, 0x7D2F08);

    public static Hue Teal { get; } = Of(0xB6FFF0, 0x35D6C0, 0x12909A, 0x0A5563);

    public static Hue Night { get; } = Of(0x8F8FB8, 0x454570, 0x22223F, 0x101024);

    /// <summary>The body of popups and cards, dark enough to carry white sentences.</summary>
    public static Hue Dusk { get; } = Of(0x6A45D0, 0x4B2BA8, 0x321B7D, 0x1D1145);

    public Gradient Gradient => new(Light, Main, Dark);

    /// <summary>Shades for a colour that comes from data.</summary>
    public static Hue Around(Color main) => new(
        Color.Lerp(main, Color.White, 0.6f),
        main,
        Color.Lerp(main, Palette.Ink, 0.3f),
        Color.Lerp(main, Palette.Ink, 0.65f));

    private static Hue Of(uint light, uint main, uint dark, uint outline) =>
        new(Color.Rgb(light), Color.Rgb(main), Color.Rgb(dark), Color.Rgb(outline));
}
