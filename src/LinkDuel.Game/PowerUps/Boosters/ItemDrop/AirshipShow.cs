/*
 * Stages the item drop: an airship flies in from the left and drifts across the sky while crates
 * sail down from its basket to the board. Enter starts the flight, and Deliver is called once for
 * each new piece, which it hides until its crate has landed. The piece's return and the crate's
 * bursting in Unpack run on separate clocks that both last FallTime, so the two have to keep the
 * same length. Cells are given as screen positions and used directly as places in the show.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Boosters.ItemDrop;

/// <summary>The item drop's show: an airship crosses the sky, and its pilot throws crates out on parachutes.</summary>
internal sealed class AirshipShow : BoosterShow
{
    private const float FallTime = 1.1f;
    private const float Altitude = 206;
    private const float Wings = 300;

    private static readonly (Vector2 Place, float Width)[] Clouds =
        [(new(-90, 84), 130), (new(110, 236), 110), (new(120, 118), 90), (new(-40, 250), 80)];

    private static readonly ParticleStyle Exhaust = new("fx/smoke")
    {
        Rate = 12,
        Speed = (30, 50),
        Size = (7, 12),
        EndScale = 1.8f,
        Direction = 180,
        Trails = true,
        Colors = [Color.White.WithAlpha(0.6f)],
    };

    private static readonly ParticleStyle Splinters =
        Bursts.Shards with { Burst = 12, Colors = [Hue.Orange.Dark, Hue.Orange.Light, Hue.Orange.Outline] };

    private readonly Node clouds;
    private readonly Node airship;
    private readonly Figure pilot;
    private readonly Image basket;
    /// <summary>
    /// Only the crate on display. Deliver sends its loads from the middle of the basket, not from
    /// here.
    /// </summary>
    private readonly Image spawnFrom;

    public AirshipShow(FigureModel model)
        : base(Color.Rgb(0x2E8FE0))
    {
        clouds = Add(new Node { Alpha = 0 });
        foreach (var (place, width) in Clouds)
        {
            clouds.Add(new Image("shows/cloud", width, width / 2) { Position = place });
        }

        airship = Add(new Node { Position = new(-Wings, Altitude) });
        airship.Add(new ParticleSystem(Exhaust) { Position = new(-26, -34), Arc = 25, PlaysOnAwake = true });
        airship.Add(new Image("shows/basket-ropes", 96) { Position = new(10, -78) });
        airship.Add(new Image("shows/airship", 200, 120));
        pilot = airship.Add(new Figure(model, 84) { Position = new(10, -96) });
        spawnFrom = airship.Add(new Image("shows/crate", 28) { Position = new(46, -112), Rotation = -14 });
        // Added after the pilot and the crate, so that the basket's front covers their lower
        // parts.
        basket = airship.Add(new Image("shows/basket", 96, 48) { Position = new(10, -138) });
    }

    /// <summary>The crate that stood ready on the basket's rim is on its way.</summary>
    public void HideCargo() => spawnFrom.Visible = false;

    /// <summary>Keeps a new piece out of sight until a crate has sailed down to it and burst open.</summary>
    public void Deliver(GridItem piece)
    {
        var cell = piece.ScreenPosition;
        piece.Visible = false;
        // Timed on the piece rather than by the crate's tweens, so that its return does not hang
        // on Unpack.
        piece.CallAfter(FallTime, () =>
        {
            piece.Visible = true;
            piece.PlayAnimation(PieceStates.IntroPowerup);
        });

        this.PlaySound("item_fall");
        basket.ScaleTo(new Vector2(1.1f, 0.88f), 0.09f, Ease.OutSine).PingPong(1);
        var mark = Add(new Image("fx/ring", 34) { Position = cell, Color = Hue.Yellow.Main });
        // Six legs of FallTime / 6, three there and three back, so the mark pulses three times and
        // goes just as the crate lands.
        mark.ScaleTo(0.7f, FallTime / 6, Ease.InOutSine).PingPong(3).OnComplete(mark.Destroy);

        var load = Add(new Node { Position = basket.ScreenPosition, Rotation = -12 });
        // One below the show's own order, so that the load comes out from behind the basket.
        load.DrawOrder = Layers.BoosterShow - 1;
        var parachute = load.Add(new Image("shows/parachute", 54) { Position = new(0, 36), Scale = Vector2.Zero });
        load.Add(new Image("shows/crate", 28));
        // The parachute starts at no size and is fully open after 0.5 of the 1.1 seconds. As a
        // child of the load, it swings along with it.
        parachute.ScaleTo(1, 0.3f, Ease.OutBack).After(0.2f);
        // Three swings between -12 and 12 degrees fit into the fall.
        load.RotateTo(12, FallTime / 3, Ease.InOutSine).PingPong();
        load.MoveXTo(cell.X, FallTime, Ease.OutSine);
        load.MoveYTo(cell.Y, FallTime, Ease.OutSine).OnComplete(() => Unpack(load, parachute));
    }

    protected override void Enter()
    {
        this.PlaySound("item_rain");
        clouds.FadeTo(0.9f, 0.4f);
        foreach (var cloud in clouds)
        {
            // Each cloud drifts left by its own width in 6 seconds, so wide ones move faster and
            // look nearer: 130 units against 80 for the smallest.
            cloud.MoveXTo(cloud.Position.X - cloud.Size.X, 6);
        }

        pilot.SetAnimation(CharacterAnimations.Wins[1], loop: true);
        // The way in and the slow drift take 4.1 seconds together. Height and tilt have tweens of
        // their own, so the ship bobs and rocks all the while.
        airship.MoveXTo(-45, 0.9f, Ease.OutCubic).Then().MoveXTo(50, 3.2f, Ease.InOutSine);
        airship.MoveYTo(Altitude + 6, 0.8f, Ease.InOutSine).PingPong();
        airship.RotateTo(2.5f, 1.1f, Ease.InOutSine).PingPong();
    }

    protected override void Exit()
    {
        // The crossing may still be under way, and the bobbing has no set end. Without this, the
        // old sideways move would pull against the exit.
        airship.CancelTweens();
        airship.MoveXTo(Wings, 0.35f, Ease.InQuad);
    }

    private void Unpack(Node load, Node parachute)
    {
        this.PlaySound("item_land");
        this.Scatter(load.Position, Splinters);
        this.Impact(load.Position, Hue.Yellow.Light, 70);
        // Has to come before the load is destroyed, which would take its child along. The
        // parachute then drifts off and fades by itself.
        parachute.Reparent(this);
        parachute.MoveTo(parachute.Position + new Vector2(14, 22), 0.4f, Ease.OutSine);
        parachute.FadeTo(0, 0.4f).OnComplete(parachute.Destroy);
        load.Destroy();
    }
}
