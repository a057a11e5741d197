/*
 * Stacks the rays, the emblem and the two words in the order they are added, and on Awake sets the
 * first two in endless motion.
 */
namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The game's emblem and name, before slowly turning rays.</summary>
public sealed class Logo : Node
{
    private readonly Image rays = new("fx/rays", 300) { Alpha = 0.22f, Position = new(0, 40) };
    private readonly Image emblem = new("ui/logo-emblem", 190, 150) { Position = new(0, 62) };

    public Logo()
    {
        Add(rays);
        Add(emblem);
        Add(new Label("LINK", TextStyles.Outlined(50) with { Color = Hue.Blue.Light })
        {
            Position = new(-8, -26),
            Rotation = 4,
        });
        Add(new Label("DUEL", TextStyles.Outlined(56) with { Color = Hue.Yellow.Main })
        {
            Position = new(6, -74),
            Rotation = 4,
        });
    }

    protected override void Awake()
    {
        // A full turn takes 40 seconds and ends at the angle where it began, so the loop shows no
        // jump.
        rays.RotateTo(-360, 40).Loop();
        // The emblem bobs between 62 and 67, taking 1.2 seconds each way.
        emblem.MoveYTo(emblem.Position.Y + 5, 1.2f, Ease.InOutSine).PingPong();
    }
}
