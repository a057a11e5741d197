/*
 * Stages the billiard booster's trick shot: a table slides in from the right and a shark from the
 * left, the shark strikes, and the eight ball flies to a board cell. SpawnBilliardBall calls
 * ShootIn, waits the same number of seconds and then calls Fly, so that the hit and the take-off
 * coincide. The balls are children of the table until Fly moves the eight ball to the show itself.
 * When no target cell is found, Fly is not called and the ball leaves with the table.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>The billiard ball's show: a pool shark's trick shot sends the eight ball off the table.</summary>
internal sealed class BilliardAnimation : BoosterShow
{
    private const float CueTime = 0.5f;
    private const float RollTime = 0.25f;
    private const float RiseTime = 0.4f;
    private const float FallTime = 0.5f;
    private const float BallSize = 30;
    private const float Wings = 320;

    private static readonly Vector2 TablePlace = new(52, 104);
    private static readonly Vector2 SharkPlace = new(-92, 132);
    private static readonly Vector2 Apex = new(30, 214);

    private static readonly ParticleStyle Trail = new("fx/spark")
    {
        Rate = 60,
        Speed = (0, 25),
        Size = (8, 16),
        Trails = true,
        Colors = [Hue.Yellow.Light, Color.White],
    };

    private readonly Node table;
    private readonly Image cueBall;
    private readonly Image eightBall;
    private readonly Figure shark;

    public BilliardAnimation(FigureModel model)
        : base(Color.Rgb(0x04281F))
    {
        table = Add(new Image("shows/billiard-table", 190, 106) { Position = TablePlace + new Vector2(Wings, 0) });
        cueBall = table.Add(new Image("shows/cue-ball", BallSize * 0.8f) { Position = new(-35, -6) });
        eightBall = table.Add(new Image("specials/billiard-ball", BallSize) { Position = new(50, -6) });
        shark = Add(new Figure(model, 130) { Position = SharkPlace - new Vector2(Wings, 0) });
    }

    /// <summary>Plays the stroke so that the eight ball is hit after some seconds.</summary>
    public void ShootIn(float seconds) => this.Run(Shoot(seconds - CueTime - RollTime));

    /// <summary>The eight ball leaps high, hangs, and comes down on a cell after some seconds.</summary>
    public void Fly(Vector2 cell, float seconds)
    {
        // Off the table, the ball can be steered to a cell in the show's own units, and Exit no
        // longer carries it away.
        eightBall.Reparent(this);
        eightBall.Add(new ParticleSystem(Trail) { PlaysOnAwake = true, DrawOrder = Layers.BoosterShow - 1 });
        eightBall.RotateTo(720, seconds);
        eightBall.MoveXTo(Apex.X, RiseTime);
        eightBall.MoveYTo(Apex.Y, RiseTime, Ease.OutSine);
        eightBall.ScaleTo(2, RiseTime);
        // The fall is timed back from the landing: with 1.1 seconds, the rise ends at 0.4, the
        // ball hangs until 0.6 and lands at 1.1. Below 0.9 seconds the rise and the fall would
        // overlap.
        eightBall.ScaleTo(1, FallTime).After(seconds - FallTime);
        eightBall.MoveTo(cell, FallTime, Ease.InBack).After(seconds - FallTime).OnComplete(() => Land(cell));
        this.CallAfter(seconds - FallTime, () => this.PlaySound("whoosh"));
    }

    protected override void Enter()
    {
        this.PlaySound("whoosh");
        AddLimelight(SharkPlace, Hue.Teal.Light);
        table.MoveTo(TablePlace, 0.5f, Ease.OutBack);
        shark.MoveTo(SharkPlace, 0.45f, Ease.OutCubic);
        shark.SetAnimation(CharacterAnimations.LookAtCamera);
    }

    protected override void Exit()
    {
        table.MoveXTo(Wings, 0.35f, Ease.InBack);
        shark.MoveXTo(-Wings, 0.35f, Ease.InBack);
    }

    private IEnumerable<Wait> Shoot(float delay)
    {
        // What is left once the stroke (0.5) and the roll (0.25) are taken off: a hit due in 2
        // seconds waits 1.25 here.
        yield return Wait.Seconds(delay);
        shark.SetAnimation(CharacterAnimations.Strike);
        yield return Wait.Seconds(CueTime);
        this.PlaySound("billiard_cue");
        this.Impact(cueBall.ScreenPosition, Hue.Blue.Light, 44);
        cueBall.RotateTo(-540, 1.2f, Ease.OutCubic);
        // The cue ball stops at x = 50 - 24 = 26, then rolls back to the middle. This reads the
        // eight ball's place on the table, so it has to run before Fly.
        cueBall.MoveXTo(eightBall.Position.X - (BallSize * 0.8f), RollTime).Then().MoveXTo(0, 0.9f, Ease.OutCubic);
        yield return Wait.Seconds(RollTime);
        this.PlaySound("billiard_bounce");
        this.Impact(eightBall.ScreenPosition, Hue.Yellow.Light, 80);
    }

    private void Land(Vector2 cell)
    {
        // The effect puts the real piece on the board 0.1 seconds after the landing, so this ball
        // stays until then and fades over it.
        eightBall.FadeTo(0, 0.1f).After(0.1f).OnComplete(eightBall.Destroy);
        this.PlaySound("billiard_hit");
        this.Impact(cell, Hue.Teal.Light, 150);
        shark.SetAnimation(CharacterAnimations.Wins[0], loop: true);
    }
}
