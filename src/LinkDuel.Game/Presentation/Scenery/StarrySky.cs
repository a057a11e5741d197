/*
 * Runs a steady twinkle of particles and, from Awake on, a chain of timed callbacks, each of which
 * adds one falling star and books the next.
 */
namespace LinkDuel.Game.Presentation.Scenery;

/// <summary>Stars that twinkle above the horizon, and now and then one that falls.</summary>
internal sealed class StarrySky : Node
{
    private const float ShortestLull = 6;
    private const float LongestLull = 14;

    private static readonly ParticleStyle Twinkle = new("fx/spark")
    {
        Rate = 7,
        Life = (0.9f, 1.8f),
        Speed = (0, 0),
        Size = (0.5f, 1),
        Spin = (-40, 40),
        EndScale = 11,
        Area = new(Screen.Width * 2.5f, 100),
        Colors = [Color.White, Palette.Cream, Hue.Blue.Light],
    };

    public StarrySky()
    {
        Position = new Vector2(0, 215);
        Add(new ParticleSystem(Twinkle) { PlaysOnAwake = true, Alpha = 0.8f });
    }

    protected override void Awake() => AwaitShootingStar();

    /// <summary>
    /// A new wait of 6 to 14 seconds is drawn for each star.
    /// </summary>
    private void AwaitShootingStar() => this.CallAfter(Stage.LocalRandom.Range(ShortestLull, LongestLull), () =>
    {
        // The start is relative to this node at height 215, so a star appears between 235 and 270
        // in the parent's units.
        var start = new Vector2(Stage.LocalRandom.Range(2 * Screen.Left, 0), Stage.LocalRandom.Range(20f, 55f));
        Add(new ShootingStarsAnimation { Position = start });
        AwaitShootingStar();
    });
}
