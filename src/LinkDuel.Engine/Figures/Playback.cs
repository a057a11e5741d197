namespace LinkDuel.Engine.Figures;

/// <summary>An animation as it was asked for: once, or looping.</summary>
internal readonly record struct Playback(string Name, FigureAnimation Animation, bool Loops)
{
    public float TimeAt(float elapsed) =>
        Loops ? elapsed % Animation.Duration : MathF.Min(elapsed, Animation.Duration);
}
