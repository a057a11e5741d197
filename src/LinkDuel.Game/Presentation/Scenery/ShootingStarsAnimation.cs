/*
 * Plays one star's whole life as overlapping tweens begun in Start, the last of which destroys the
 * node when it ends.
 */
namespace LinkDuel.Game.Presentation.Scenery;

/// <summary>A star that streaks across the sky, fades and is gone.</summary>
public sealed class ShootingStarsAnimation : Node
{
    private const float FadeSeconds = 0.5f;
    private const float Heading = -14;
    private const float Speed = 130;

    public ShootingStarsAnimation()
    {
        (Rotation, Alpha) = (Heading, 0);
        Add(new Image("fx/streak", 56, 14) { Mode = ImageMode.Stretch, Position = new(-22, 0) });
        Add(new Image("fx/spark", 10));
    }

    public int DestroyAfterSeconds { get; init; } = 2;

    protected override void Start()
    {
        // With the default of 2 seconds, life is 2.5: the star travels 130 * 2.5 = 325 units, and
        // its fade-out starts at 2 and ends together with the move.
        var life = DestroyAfterSeconds + FadeSeconds;
        this.MoveTo(Position + (Angles.Direction(Heading) * Speed * life), life, Ease.OutSine);
        this.FadeTo(0.8f, FadeSeconds);
        this.FadeTo(0, FadeSeconds).After(DestroyAfterSeconds).OnComplete(Destroy);
    }
}
