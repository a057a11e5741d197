/*
 * The string, rays, ball and lamps share one rig that starts above the screen, so moving the rig
 * alone carries them all. Awake builds the show and starts its repeating motions; Outro lifts the
 * rig and fades the whole view, confetti included.
 */
namespace LinkDuel.Game.Board.Effects.Views;

/// <summary>The board show: a great mirror ball comes down over the board, amid sweeping lights and confetti.</summary>
internal sealed class DiscoShowView : Node
{
    private const float HangingHeight = 70;
    private const float HiddenHeight = Screen.Top + 90;
    private const float BeamLength = 420;

    private static readonly ParticleStyle Glitter = new("fx/confetti")
    {
        Rate = 45,
        Life = (1.2f, 2),
        Size = (7, 12),
        Spin = (-400, 400),
        EndScale = 0.8f,
        Area = new(Screen.Width, 120),
        Gravity = new(0, -170),
        Colors = Palette.Confetti,
    };

    private readonly Node rig = new() { Position = new(0, HiddenHeight) };

    public void Outro(float seconds)
    {
        // Over a one-second outro the rig is up after 0.7 seconds, before the fade ends.
        rig.MoveYTo(HiddenHeight, seconds * 0.7f, Ease.InBack);
        this.FadeTo(0, seconds, Ease.InCubic);
    }

    protected override void Awake()
    {
        DrawOrder = Layers.BoosterShow;
        this.PlaySound("disco_ball");
        Add(rig).MoveYTo(HangingHeight, 0.6f, Ease.OutBack);
        foreach (var (i, color) in Palette.Confetti.Index())
        {
            // Lamp 0 swings between -62 and -18 degrees, lamp 2 evenly between -22 and 22.
            var angle = (i - 2) * 20f;
            var lamp = rig.Add(new Node { Rotation = angle - 22, Color = color, Alpha = 0.75f });
            // Shifted by half its length, the beam has one end at the lamp's origin and so pivots
            // at the ball.
            lamp.Add(new Image("fx/streak", BeamLength, 110)
            {
                Position = new(0, -BeamLength / 2),
                Rotation = 90,
                Mode = ImageMode.Stretch,
            });
            lamp.RotateTo(angle + 22, 0.5f + (0.09f * i), Ease.InOutSine).PingPong();
        }

        rig.Add(new Box(2, Screen.Height) { Position = new(0, Screen.Height / 2), Fill = Palette.Mist });
        rig.Add(new Image("fx/rays", 230)).RotateTo(360, 4).Loop();
        rig.Add(new Image("pieces/disco-ball", 110)).ScaleTo(1.1f, 0.22f, Ease.InOutSine).PingPong();
        Add(new ParticleSystem(Glitter) { Position = new(0, HangingHeight), PlaysOnAwake = true });
    }
}
