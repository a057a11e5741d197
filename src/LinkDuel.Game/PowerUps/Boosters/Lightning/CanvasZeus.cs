/*
 * Draws the storm and Zeus around the lightning booster. Enter slides the clouds in and brings
 * Zeus to his throne, ThrowBolt starts his throw, and Flash hides him and grows the thunderhead.
 * Gloat then brings him back above that cloud, Flicker answers each later bolt, and Exit sends
 * everything off. The thunderhead sits at BoltsView.Source, so the great bolt on the board seems
 * to come out of it.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.PowerUps.Boosters.Lightning;

/// <summary>The lightning's show: a storm gathers, Zeus hurls his bolt and rides the thundercloud.</summary>
internal sealed class CanvasZeus : BoosterShow
{
    private const float ThrowDelay = 1;
    private const float VanishTime = 0.2f;
    private const float RideHeight = 78;
    private const float CloudEntry = 260;

    private static readonly Vector2 Throne = new(0, 132);
    private static readonly Vector2 CloudPlace = BoltsView.Source;
    private static readonly Color Charge = BoltsView.Charge;

    /// <summary>
    /// The sign of x decides the side from which a cloud enters and to which it leaves, so an x of
    /// 0 would give it no side. Flicker picks among the clouds higher than the throne's 132, which
    /// are five of these seven; at least one must stay that high.
    /// </summary>
    private static readonly (Vector2 Place, float Width)[] StormFront =
    [
        (new(-120, 246), 190), (new(120, 250), 200), (new(-30, 262), 170), (new(-128, 172), 130),
        (new(132, 160), 140), (new(-104, 66), 130), (new(108, 60), 140),
    ];

    private static readonly ParticleStyle Rain = new("fx/streak")
    {
        Rate = 50,
        Life = (0.35f, 0.45f),
        Speed = (420, 480),
        Size = (14, 24),
        EndScale = 1,
        Direction = 255,
        Area = new(380, 30),
        Colors = [Charge.WithAlpha(0.45f)],
    };

    private readonly Node clouds;
    private readonly Figure zeus;
    private readonly Image thunderhead;
    private readonly Box flash;

    public CanvasZeus(FigureModel model)
        : base(Color.Rgb(0x0B0B33))
    {
        Add(new ParticleSystem(Rain) { Position = new(20, 230), Arc = 0, PlaysOnAwake = true });
        clouds = Add(new Node());
        foreach (var (place, width) in StormFront)
        {
            clouds.Add(new Image("shows/storm-cloud", width, width / 2) { Position = place });
        }

        // Zeus waits 220 above his throne until Enter, and the thunderhead has no size until
        // Flash.
        zeus = Add(new Figure(model, 160) { Position = Throne + new Vector2(0, 220) });
        thunderhead = Add(new Image("shows/storm-cloud", 220, 110) { Position = CloudPlace, Scale = Vector2.Zero });
        flash = Add(new Box(Screen.CoverSize.X, Screen.CoverSize.Y) { Alpha = 0 });
    }

    public void ThrowBolt() => zeus.AddAnimation(CharacterAnimations.ThrowBolt, ThrowDelay);

    /// <summary>The great bolt comes down, and Zeus is gone in its flash for a moment.</summary>
    public void Flash()
    {
        flash.Alpha = 0.85f;
        flash.FadeTo(0, 0.35f, Ease.OutQuad);
        // Gloat runs 0.2 + 0.4 = 0.6 seconds after the flash, when the thunderhead has finished
        // its 0.35 seconds of growing and can carry him.
        zeus.FadeTo(0, VanishTime).Then().Pause(0.4f).OnComplete(Gloat);
        thunderhead.ScaleTo(1, 0.35f, Ease.OutBack).Then().ScaleTo(1.05f, 0.5f, Ease.InOutSine).PingPong();
    }

    /// <summary>The sky answers a bolt on the board.</summary>
    public void Flicker()
    {
        thunderhead.Color = Charge;
        thunderhead.ColorTo(Color.White, 0.25f);

        // Only the high clouds flicker: lightning that touched the board would look like a hit.
        var cloud = Stage.LocalRandom.Pick([.. clouds.Where(static cloud => cloud.Position.Y > Throne.Y)]);
        // Both ends are relative to the cloud, so the arc drifts along with it. It removes itself
        // after its 0.25 seconds.
        var foot = new Vector2(Stage.LocalRandom.Range(-30f, 30f), -70);
        cloud.Add(new LightningArc(new(0, -12), foot, width: 24, seconds: 0.25f));
    }

    protected override void Enter()
    {
        this.PlaySound("lightning_clouds");
        AddLimelight(Throne, Charge);
        zeus.SetAnimation(CharacterAnimations.Idles[0], loop: true);
        zeus.MoveTo(Throne, 0.6f, Ease.OutBack);
        foreach (var cloud in clouds)
        {
            var rest = cloud.Position;
            // The resting place is read before this shift. A cloud that rests at x = -120 starts
            // at -380, slides back to -120, then sways between there and -108.
            cloud.Position += new Vector2(MathF.Sign(rest.X) * CloudEntry, 0);
            cloud.MoveTo(rest, Stage.LocalRandom.Range(0.45f, 0.8f), Ease.OutCubic)
                .Then().MoveXTo(rest.X * 0.9f, Stage.LocalRandom.Range(1.2f, 2f), Ease.InOutSine).PingPong();
        }
    }

    protected override void Exit()
    {
        // Zeus ends RideHeight above the cloud, the same gap as in Gloat, and with the same time
        // and easing, so the two leave together.
        thunderhead.MoveYTo(Screen.Top, 0.35f, Ease.InBack);
        zeus.MoveYTo(Screen.Top + RideHeight, 0.35f, Ease.InBack);
        foreach (var cloud in clouds)
        {
            // The sway from Enter has no end and would fight the move out, as would an entry still
            // under way.
            cloud.CancelTweens();
            cloud.MoveXTo(MathF.Sign(cloud.Position.X) * CloudEntry, 0.35f, Ease.InSine);
        }
    }

    private void Gloat()
    {
        // Zeus is fully faded here, so the change of pose, place and size isn't seen. He then
        // grows to 0.8 and rises from 92 to 92 + 78 = 170.
        zeus.SetAnimation(CharacterAnimations.Wins[1], loop: true);
        (zeus.Position, zeus.Scale, zeus.Alpha) = (CloudPlace, new(0.4f), 1);
        zeus.ScaleTo(0.8f, 0.4f, Ease.OutBack);
        zeus.MoveYTo(CloudPlace.Y + RideHeight, 0.4f, Ease.OutBack);
    }
}
