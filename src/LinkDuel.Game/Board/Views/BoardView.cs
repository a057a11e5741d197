namespace LinkDuel.Game.Board.Views;

/// <summary>
/// The board's picture: the frame, the sunken base and the tiles on it. It is hidden until it is shown.
/// </summary>
public sealed class BoardView : Node
{
    private const string IntroState = "Intro";
    private const string ShakeState = "Shake";
    private const float Margin = 4;
    private const float FrameWidth = 6;
    private const float Lip = 5;
    private const float DimAlpha = 0.3f;
    private const float TileStagger = 0.02f;

    private static readonly ScriptableTheme PlainTheme = new()
    {
        GridFrameColor = Hue.Purple.Main,
        GridBaseColor = Palette.Ink,
        GridTileColor1 = Color.Rgb(0x35237D),
        GridTileColor2 = Color.Rgb(0x2C1C6B),
    };

    private readonly Box lip;
    private readonly Box frame;
    private readonly Box well;
    private readonly Node window;
    private readonly Box shade;
    private readonly Animator animator;
    private ScriptableTheme theme = PlainTheme;

    public BoardView()
    {
        (Position, Visible) = (Place, false);
        lip = Add(new Box(0, 0, 17) { Position = new(0, -Lip), Rim = Lip + 2 });
        frame = Add(new Box(0, 0, 17) { Rim = FrameWidth + 2 });
        well = Add(new Box(0, 0, 12));
        GridGlow = Add(new Box(0, 0, 14) { Fill = Color.Clear, BorderWidth = FrameWidth, Color = Color.Clear });
        window = Add(new Node { ClipsChildren = true });
        GridHolder = window.Add(new GridLayout(1, default));
        shade = Add(new Box(0, 0, 12) { Fill = Color.Black, Alpha = 0 });
        Air = Add(new Node());
        animator = new Animator(this) { [IntroState] = Rise, [ShakeState] = Rattle };
        SetTheme(PlainTheme);
    }

    /// <summary>The middle of the board on the screen.</summary>
    public static Vector2 Place => new(0, -116);

    /// <summary>Lights up the frame in its <see cref="Node.Color"/>, which is clear at rest.</summary>
    public Box GridGlow { get; }

    /// <summary>The parent of the tiles. What has no draw order of its own is cut off at the board's edge.</summary>
    public GridLayout GridHolder { get; private set; }

    /// <summary>The parent of pieces that fly over the board.</summary>
    public Node Air { get; }

    public void SetTheme(ScriptableTheme? colors)
    {
        theme = colors ?? PlainTheme;
        var hue = Hue.Around(theme.GridFrameColor);
        (frame.Gradient, lip.Fill, well.Fill) = (hue.Gradient, hue.Outline, theme.GridBaseColor);
        (well.Border, well.BorderWidth) = (hue.Outline, 1);
    }

    public void Show()
    {
        Visible = true;
        animator.Play(IntroState);
        this.PlaySound("board_fill");
    }

    /// <summary>Darkens the board while it is not the player's to touch.</summary>
    public void Dim(bool isDim) => shade.FadeTo(isDim ? DimAlpha : 0, 0.2f);

    /// <summary>Lights the frame up in red, with a strength from 0 to 1.</summary>
    public void Alarm(float strength) => GridGlow.Color = Hue.Red.Main.WithAlpha(Math.Clamp(strength, 0, 1));

    public void Shake() => animator.Play(ShakeState);

    internal Color ColorOf(Cell cell) => (cell.X + cell.Y) % 2 == 0 ? theme.GridTileColor1 : theme.GridTileColor2;

    internal void Lay(IReadOnlyList<GridTile> tiles, int columns)
    {
        GridHolder.Destroy();
        GridHolder = window.Add(new GridLayout(columns, tiles[0].Size, GridManager.Gap) { Arranges = false });
        foreach (var tile in tiles)
        {
            GridHolder.Add(tile).Scale = Vector2.Zero;
            tile.ScaleTo(1, 0.5f, Ease.OutBounce).After(tile.Cell.X * tile.Cell.Y * TileStagger);
        }

        GridHolder.Arranges = true;
        shade.Size = window.Size = well.Size = GridHolder.Size + new Vector2(2 * Margin);
        lip.Size = frame.Size = well.Size + new Vector2(2 * FrameWidth);
        (GridGlow.Size, GridGlow.Color) = (well.Size + new Vector2(FrameWidth), Color.Clear);
    }

    private void Rise()
    {
        (Position, Alpha) = (Place - new Vector2(0, 70), 0);
        this.MoveTo(Place, 0.45f, Ease.OutBack);
        this.FadeTo(1, 0.2f);
    }

    private void Rattle()
    {
        Rotation = -1.5f;
        this.RotateTo(1.5f, 0.06f, Ease.InOutSine).PingPong(4).Then().RotateTo(0, 0.06f);
    }
}
