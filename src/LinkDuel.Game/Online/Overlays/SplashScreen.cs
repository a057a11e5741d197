using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Online.Overlays;

/// <summary>
/// The game's logo over a landscape, with pieces that hop while the player waits. Every wait between two scenes
/// shows it; the hopping follows the stage's clock, so that it carries on from one scene to the next.
/// </summary>
public class SplashScreen : Control, IUpdatable, ICover
{
    private const float HopHeight = 12;
    private const float HopsPerSecond = 1.1f;
    private const float HopLag = 0.7f;

    private static readonly string[] Hoppers = ["star", "heart", "leaf", "gem", "drop"];

    private readonly Node pieces = new() { Position = new(0, -150) };

    public SplashScreen(Backdrop backdrop)
    {
        (Size, DrawOrder) = (Screen.CoverSize, Layers.Splash);
        Add(new BackdropView(backdrop));
        Add(Logo);
        Add(pieces);
        for (var i = 0; i < Hoppers.Length; i++)
        {
            pieces.Add(new Image($"pieces/{Hoppers[i]}", 26) { Position = new((i - 2) * 30, 0) });
        }
    }

    public bool IsOpaque => true;

    protected Logo Logo { get; } = new() { Position = new(0, 40) };

    public void Update()
    {
        var phase = Stage.Clock.RealTime * HopsPerSecond * Math.Tau;
        for (var i = 0; i < pieces.Children.Count; i++)
        {
            var piece = pieces.Children[i];
            piece.Position = piece.Position with { Y = HopHeight * (float)Math.Max(Math.Sin(phase - (i * HopLag)), 0) };
        }
    }
}
