using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>The moves a player has left in the round. Its position is the row's outer end.</summary>
public sealed class MovesWidget : Node
{
    private readonly Side side;
    private readonly SegmentRow pips;
    private readonly Box frame = HintTooltip.FrameOf(0, 0, new(0, -6));
    /// <summary>
    /// The hint hangs from the row's inner end, and leans towards the middle: clear of the connection's line below.
    /// </summary>
    private const float HintInset = 6;
    private const float HintLean = 36;

    private readonly HintTooltip lastMoveHint = new("One move left!") { PointsUp = true };

    public MovesWidget(Side side, Func<Node> linkEnd)
    {
        this.side = side;
        pips = new SegmentRow(new(19, 11), 62) { Scale = side.Flip, Collectible = (Icons.Move, linkEnd) };
        Bar = Add(new ProgressBar(segments: pips) { ShowText = false, Hue = side.Hue });
        Bar.Insert(0, frame).Add(new Label("MOVES", TextStyles.Caption) { Position = new(0, -7) });
        Bar.Add(lastMoveHint).Bubble.Lean = side.At(HintLean, 0).X;
        frame.Active = false;
    }

    public ProgressBar Bar { get; }

    /// <param name="showsTitle">Whether the row is framed and named, for a player who has never seen it.</param>
    public void Setup(int max, int moves, bool showsTitle = false)
    {
        Bar.ProgressMax = max;
        Bar.Setup();
        Bar.SetProgress(moves);
        Bar.Position = side.At(pips.Size.X / 2, 0);
        lastMoveHint.Position = side.At((pips.Size.X / 2) - HintInset, -7);
        (frame.Active, frame.Size) = (showsTitle, new Vector2(MathF.Max(pips.Size.X, 40) + 7, 29));
        frame.Fill = Palette.Ink;
    }

    public void Show(int moves) => Bar.SetProgress(moves);

    public void ShowChange(int change) => Bar.ChangeProgress(change);

    public void Hide()
    {
        Bar.Hide();
        frame.Active = false;
    }

    public void ShowLastMoveHint() => lastMoveHint.Show();
}
