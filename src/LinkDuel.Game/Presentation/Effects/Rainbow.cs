namespace LinkDuel.Game.Presentation.Effects;

/// <summary>The colour of what links with every colour.</summary>
internal static class Rainbow
{
    private const float CycleSeconds = 1.2f;

    /// <summary>Tints a node through all the pieces' colours, round and round.</summary>
    public static Tween Cycle(Node node) => Cycle(node, color => node.Color = color);

    public static Tween Cycle(Node owner, Action<Color> paint) =>
        owner.TweenValue(0, Palette.Confetti.Count, CycleSeconds, phase => paint(At(phase))).Loop();

    public static Color At(float phase)
    {
        var colors = Palette.Confetti;
        return Color.Lerp(colors[(int)phase % colors.Count], colors[((int)phase + 1) % colors.Count], phase % 1);
    }
}
