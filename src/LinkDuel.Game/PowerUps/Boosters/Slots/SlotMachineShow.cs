/*
 * Stages the slot machine over the board. Enter drops the cabinet and then the cat, PlayIntro
 * leads up to the pull of the lever, Spin lays a turning reel over each column, and Win celebrates
 * the jackpot's cells. The caller keeps these in order and times them: it waits out the seconds it
 * gave PlayIntro before it calls Spin, and the seconds that Spin returns before it calls Win. The
 * show moves no pieces itself; the reels only read the tiles.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.PowerUps.Boosters.Slots;

/// <summary>The slot machine's show: a cabinet drops over the board, and a lucky cat sets its reels going.</summary>
internal sealed class SlotMachineShow : BoosterShow
{
    private const float LandTime = 0.55f;
    private const float PullTime = 0.4f;
    private const float SpinTime = 2.6f;
    private const float StartStagger = 0.05f;
    private const float StopStagger = 0.13f;
    /// <summary>
    /// Blink starts the tune a second time after this many seconds, because a spin outlasts a
    /// single playing.
    /// </summary>
    private const float SpinTuneLength = 1.68f;
    private const float BlinkInterval = 0.18f;

    private static readonly Vector2 CabinetPlace = new(0, -97.5f);
    private static readonly Vector2 CatPlace = new(0, 148);
    private static readonly Picture LampOn = "shows/slot-lamp";
    private static readonly Picture LampOff = "shows/slot-lamp-off";

    private readonly Node reels;
    private readonly Node machine;
    private readonly Node lever;
    private readonly Node spinButton;
    private readonly Image lamp;
    private readonly SkeletonAnimatorRandom cat;

    public SlotMachineShow(FigureModel model, Picture jackpotIcon)
        : base(Color.Rgb(0x3A0730))
    {
        // A node of their own, added ahead of the machine, keeps the reels before the cabinet
        // among the children, although they are created only in Spin.
        reels = Add(new Node());
        // The machine starts a whole screen height up and the cat 240 above its place; Enter
        // brings both down.
        machine = Add(new Node { Position = new(0, Screen.Height) });
        lamp = machine.Add(new Image(LampOff, 52) { Position = new(-122, 56) });
        machine.Add(new Image("shows/slot-cabinet", 309, 392) { Position = CabinetPlace });
        lever = machine.Add(new Node { Position = new(122, 42) });
        lever.Add(new Image("shows/slot-lever", 40, 96) { Position = new(0, 34) });
        spinButton = machine.Add(new Box(44, 44, 22) { Fill = Palette.Ink, Border = Hue.Yellow.Main, BorderWidth = 3 });
        spinButton.Add(new Image(jackpotIcon, 32));
        (spinButton.Position, spinButton.Scale) = (new(0, 56), Vector2.Zero);
        cat = Add(new SkeletonAnimatorRandom(model, 120) { Position = CatPlace + new Vector2(0, 240) });
    }

    /// <summary>The cat cheers the lever on, which is all the way down after some seconds.</summary>
    public void PlayIntro(float seconds)
    {
        cat.PlayOverrideAnimation();
        spinButton.ScaleTo(1, 0.4f, Ease.OutBack).After(seconds / 2).OnComplete(() => this.PlaySound("sparkle"))
            .Then().ScaleTo(1.12f, 0.3f, Ease.InOutSine).PingPong();
        // Started early by the length of the pull, so that the lever is down just as the time runs
        // out. For 2.5 seconds the button pops up at 1.25, the pull starts at 2.1 and ends at 2.5.
        // The time must therefore not be shorter than PullTime.
        this.CallAfter(seconds - PullTime, PullLever);
    }

    /// <summary>Spins a reel over each column, rightmost first. Gives the seconds until all have stopped.</summary>
    public float Spin(GridManager grid)
    {
        // Reverse turns the order of the columns round, not the tiles within them. Each column
        // keeps the order of TileList, and Reel needs that to run from top to bottom.
        var columns = grid.TileList.GroupBy(static tile => tile.Cell.X).Reverse().ToList();
        foreach (var (index, column) in columns.Index())
        {
            // Later reels start later and also spin longer, so they stop one by one, 0.05 + 0.13 =
            // 0.18 seconds apart.
            reels.Add(new Reel([.. column])).Spin(index * StartStagger, SpinTime + (index * StopStagger));
        }

        // This is when the last reel stops: for seven columns, 2.6 + 6 × 0.18 = 3.68 seconds.
        return SpinTime + ((columns.Count - 1) * (StartStagger + StopStagger));
    }

    public void Win(IEnumerable<Vector2> jackpotCells)
    {
        this.PlaySound("slot_jackpot");
        cat.Figure.SetAnimation(CharacterAnimations.Wins[0], loop: true);
        this.Scatter(CatPlace, Bursts.Confetti);
        foreach (var (index, cell) in jackpotCells.Index())
        {
            var frame = Add(HintTooltip.FrameOf(33, 33, cell));
            (frame.Border, frame.Fill, frame.Scale) = (Hue.Orange.Main, Hue.Yellow.Main.WithAlpha(0.25f), Vector2.Zero);
            // The frames pop up in the order of the run, and each sets off its burst when it is
            // full size. The eighth starts at 0.42 and is done at 0.62 seconds, well within the
            // caller's CheerTime of 1.2.
            frame.ScaleTo(1, 0.2f, Ease.OutBack).After(index * 0.06f)
                .OnComplete(() => this.Impact(cell, Hue.Yellow.Main, 56));
        }

        var banner = Add(new Label("JACKPOT!", TextStyles.Outlined(38) with { Color = Hue.Yellow.Main }));
        (banner.Position, banner.Scale) = (new(0, 62), Vector2.Zero);
        banner.ScaleTo(1, 0.6f, Ease.OutElastic);
    }

    protected override void Enter()
    {
        this.PlaySound("whoosh");
        AddLimelight(CatPlace, Hue.Yellow.Main);
        machine.MoveYTo(0, LandTime, Ease.InCubic).OnComplete(() => this.PlaySound("thump"))
            .Then().MoveYTo(8, 0.09f, Ease.OutSine).PingPong(1);
        // The cat waits out the cabinet's fall, so it never lands on a machine that isn't there
        // yet.
        cat.MoveTo(CatPlace, 0.6f, Ease.OutBounce).After(LandTime);
    }

    protected override void Exit()
    {
        machine.ScaleTo(1.15f, 0.35f, Ease.InSine);
        cat.MoveYTo(Screen.Height, 0.35f, Ease.InBack);
    }

    private void PullLever()
    {
        this.PlaySound("slot_lever");
        // The lamp, the tune and the cat's dance start only when the lever is down, which is the
        // moment the caller starts the reels.
        lever.RotateTo(50, PullTime, Ease.InOutSine).OnComplete(() => this.Run(Blink()))
            .Then().RotateTo(0, 0.9f, Ease.OutElastic).After(PullTime);
    }

    private IEnumerable<Wait> Blink()
    {
        this.PlaySound("slot_spin");
        this.CallAfter(SpinTuneLength, () => this.PlaySound("slot_spin"));
        // Loops until Win puts another animation in its place.
        cat.Figure.SetAnimation(CharacterAnimations.Wins[1], loop: true);
        while (true)
        {
            // The lamp starts unlit, so the first pass lights it at once; a full blink takes two
            // passes, 0.36 seconds. Nothing here ends the loop, so the lamp goes on blinking
            // through Win.
            lamp.Picture = lamp.Picture == LampOn ? LampOff : LampOn;
            yield return Wait.Seconds(BlinkInterval);
        }
    }
}
