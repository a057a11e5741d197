/*
 * Plays a looping mark of turning rays and sparks at a screen position, from Play until Stop. The
 * visibility of the rays doubles as the playing state, so no separate flag has to be kept in step.
 */
namespace LinkDuel.Game.Board.Views;

/// <summary>The rays and sparks in the middle of a link that has closed a square.</summary>
public sealed class SquareMark : Node
{
    private static readonly ParticleStyle Sparks =
        new("fx/spark") { Burst = 10, Rate = 22, Speed = (40, 90), Size = (7, 12) };

    private readonly Image rays;
    private readonly ParticleSystem sparks;

    public SquareMark()
    {
        rays = Add(new Image("fx/rays", 150) { Visible = false, Alpha = 0.7f, DrawOrder = Connector.SortOrder });
        sparks = Add(new ParticleSystem(Sparks) { StartColor = Palette.Cream, DrawOrder = Layers.BoardEffects });
    }

    public bool IsPlaying => rays.Visible;

    public void Play(Vector2 screenPosition, Color color)
    {
        // Cancels the tweens of an earlier run; otherwise its endless rotation would go on beside
        // the new one.
        Stop();
        this.ScreenPosition = screenPosition;
        (rays.Visible, rays.Scale, rays.Rotation) = (true, Vector2.Zero, 0);
        // Moves 35% towards white: a channel at 0 becomes 0.35.
        rays.Color = Color.Lerp(color, Color.White, 0.35f);
        rays.ScaleTo(1, 0.3f, Ease.OutBack);
        rays.RotateTo(-360, 6).Loop();
        sparks.Play();
        this.PlaySound("link_square");
    }

    public void Stop()
    {
        rays.CancelTweens();
        rays.Visible = false;
        sparks.Stop();
    }
}
