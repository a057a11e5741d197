/*
 * Draws the picture and sound of a blast over its origin tile. Awake places the node, measures the
 * pattern and picks one of three shows by the look; None shows nothing. The whirl and the
 * explosion scale with the pattern's reach, while the rockets read their lanes and their speed
 * from it. The node removes itself after LifeSeconds, and its child pictures go with it.
 */
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Effects.Views;

/// <summary>Shows a blast, as large and as fast as its pattern.</summary>
internal sealed class BlastView(BlastLook look, DestroyPattern pattern, GridTile origin) : Node
{
    private const float LifeSeconds = 1.2f;

    /// <summary>A step this long belongs to a rocket's lane.</summary>
    private const int LaneLength = 7;
    private const float RocketRange = 330;
    private const float BigBlastCells = 3;

    private static readonly ParticleStyle Exhaust = new("fx/smoke")
    {
        Rate = 150,
        Life = (0.25f, 0.5f),
        Speed = (5, 30),
        Size = (14, 24),
        Area = new(12, 6),
        Colors = [Color.White, Hue.Yellow.Main, Hue.Orange.Main],
        Trails = true,
    };

    private static readonly ParticleStyle Embers = new("fx/flame")
    {
        Burst = 14,
        Life = (0.3f, 0.55f),
        Speed = (120, 260),
        Size = (12, 20),
        Drag = 3,
    };

    /// <summary>
    /// The distance between the centres of neighbouring tiles, which turns cells into screen
    /// lengths.
    /// </summary>
    private float Pitch => origin.Size.X + GridManager.Gap;

    protected override void Awake()
    {
        (this.ScreenPosition, DrawOrder) = (origin.ScreenPosition, Layers.BoardEffects);
        this.DestroyAfter(LifeSeconds);
        // The half cell carries the reach from the centre of the farthest cell to its edge: a
        // longest step of (2, 0) gives 2.5. An empty pattern gives 0.5.
        var reach = pattern.Directions.Select(static step => step.DistanceTo(default)).DefaultIfEmpty().Max() + 0.5f;
        switch (look)
        {
            case BlastLook.Propeller:
                Whirl(reach);
                break;
            case BlastLook.Rockets:
                LaunchRockets();
                break;
            case BlastLook.Explosion:
                Explode(MathF.Min(reach, 5));
                break;
        }
    }

    private void Whirl(float cells)
    {
        this.PlaySound("whoosh");
        Flare("fx/swirl", Hue.Teal.Light, cells * 2.2f, 0.5f).RotateTo(-420, 0.5f, Ease.OutSine);
        Flare("fx/ring", Hue.Teal.Main, cells * 2.2f, 0.4f);
        var propeller = Add(new Image("pieces/propeller", Pitch * 1.3f));
        propeller.RotateTo(-1100, 0.7f);
        // Swelling and shrinking take 0.25 + 0.4 = 0.65 seconds, just when the delayed climb ends
        // (0.15 + 0.5).
        propeller.ScaleTo(1.5f, 0.25f, Ease.OutBack).Then().ScaleTo(0, 0.4f, Ease.InBack);
        propeller.MoveYTo(70, 0.5f, Ease.InCubic).After(0.15f);
    }

    private void LaunchRockets()
    {
        this.PlaySound("rocket");
        Flare("fx/glow", Hue.Yellow.Light, 3.5f, 0.3f);
        foreach (var step in pattern.Directions)
        {
            // Integer division drops shorter steps, so just the long ones launch a rocket. Step
            // (7, 1) gives heading (1, 0) and lane (0, 1): a rocket flying right from the row
            // below. Step (3, 0) gives no heading and is passed over.
            var heading = new Cell(step.X / LaneLength, step.Y / LaneLength);
            var lane = step - new Cell(heading.X * LaneLength, heading.Y * LaneLength);
            // A lane that starts off the board gets no rocket.
            if (heading != default && origin.Neighbor(lane) is not null)
            {
                Launch(lane.ToScreenAxes() * Pitch, heading.ToScreenAxes());
            }
        }
    }

    private void Launch(Vector2 start, Vector2 heading)
    {
        // The rocket keeps pace with the collecting of the cells, but takes at least 0.3 seconds,
        // so that it can be seen even when DistanceDelay is 0.
        var seconds = MathF.Max(RocketRange / Screen.WorldUnit * pattern.DistanceDelay, 0.3f);
        var rocket = Add(new Node { Position = start, Rotation = Angles.Of(heading) });
        var exhaust = rocket.Add(new ParticleSystem(Exhaust) { Position = new(-16, 0), PlaysOnAwake = true });
        // The hull is a node of its own so that it can fade over the last fifth of the flight
        // without fading the exhaust.
        var hull = rocket.Add(new Node());
        hull.Add(new Image("fx/streak", 110, 26) { Position = new(-55, 0), Mode = ImageMode.Stretch });
        hull.Add(new Image("pieces/rocket-horizontal", Pitch * 1.3f));
        hull.FadeTo(0, seconds * 0.2f).After(seconds * 0.8f);
        rocket.MoveTo(start + (heading * RocketRange), seconds).OnComplete(exhaust.Stop);
    }

    private void Explode(float cells)
    {
        this.PlaySound(cells > BigBlastCells ? "big_bomb" : "bomb");
        Flare("fx/glow", Hue.Orange.Main, cells * 3.4f, 0.6f);
        Flare("fx/explosion", Color.White, cells * 1.8f, 0.45f).RotateTo(20, 0.45f);
        Flare("fx/ring", Hue.Yellow.Light, cells * 2.6f, 0.5f);
        // The particles have their plain scale at a reach of 2.2 cells.
        var size = cells / 2.2f;
        this.Burst(Bursts.Puff, this.ScreenPosition, Palette.Mist.WithAlpha(0.7f), size * 2, Connector.SortOrder);
        this.Burst(Embers, this.ScreenPosition, scale: size, layer: Layers.BoardEffects);
    }

    /// <summary>A picture that bursts open and fades.</summary>
    private Image Flare(Picture picture, Color color, float cells, float seconds)
    {
        // The width is the final one; the picture starts at a fifth of it.
        var flare = Add(new Image(picture, cells * Pitch) { Color = color, Scale = new(0.2f) });
        flare.ScaleTo(1, seconds, Ease.OutExpo);
        flare.FadeTo(0, seconds, Ease.InCubic);
        return flare;
    }
}
