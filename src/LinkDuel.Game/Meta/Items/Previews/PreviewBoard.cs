/*
 * Keeps the pieces of a preview in a table from cell to image, and draws them in layers between an
 * underlay and an overlay. The constructor lays out the rows, and beats then read and change cells
 * through the indexer, Put and Collect. Cells count from the top left, while PlaceOf turns them
 * into positions around the board's centre.
 */
namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>The small board that a preview's beats act on. It looks like the real one, but knows no rules.</summary>
internal sealed class PreviewBoard : Node
{
    public const float CellSide = 31;

    private static readonly Vector2 LastCell = new(PreviewScript.Columns - 1, PreviewScript.Rows - 1);
    private static readonly IReadOnlyList<Picture> PiecePictures = [.. PreviewScript.Pieces.Values];
    private static readonly ParticleStyle Sparks =
        new("fx/spark") { Size = (7, 13), Drag = 3, Colors = Palette.Confetti };

    private readonly Dictionary<Vector2, Image?> pieces = [];
    private readonly Node pieceLayer = [];

    public PreviewBoard(IReadOnlyList<string> rows)
    {
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, letter) in row.Index())
            {
                // Shades the ground like a chessboard: cell (0, 0) has an even sum and gets 0.55,
                // its neighbour (1, 0) gets 0.38.
                var fill = Color.Lerp(Palette.Ink, Hue.Dusk.Main, (x + y) % 2 == 0 ? 0.55f : 0.38f);
                Add(new Box(CellSide - 1.5f, CellSide - 1.5f, 6) { Fill = fill, Position = PlaceOf(new(x, y)) });
                Put(new Vector2(x, y), PreviewScript.Pieces[letter]);
            }
        }

        // Added after the cell boxes and in this order, which puts the pieces between the two
        // effect layers.
        Add(new Node { Underlay, pieceLayer, Overlay, Finger });
    }

    public static Vector2 Extent => (LastCell + Vector2.One) * CellSide;

    /// <summary>The parent of what lies beneath the pieces.</summary>
    public Node Underlay { get; } = [];

    /// <summary>The parent of what flies above the pieces.</summary>
    public Node Overlay { get; } = [];

    public PreviewFinger Finger { get; } = new();

    public Image? this[Vector2 cell]
    {
        // Null both for an emptied cell and for one that was never filled.
        get => pieces.GetValueOrDefault(cell);
        set => pieces[cell] = value;
    }

    /// <summary>
    /// Rounding and clamping leave only whole cells within the board unchanged, so (0.5, 0) and
    /// (-1, 0) fail. Whole numbers matter because the table looks cells up by exact value.
    /// </summary>
    public static bool Holds(Vector2 cell) => cell == Vector2.Clamp(Vector2.Round(cell), Vector2.Zero, LastCell);

    /// <summary>
    /// The middle of the board is the origin, and y is flipped because rows count downwards: one
    /// row below the middle lies at y = -31.
    /// </summary>
    public static Vector2 PlaceOf(Vector2 cell) => (cell - (LastCell / 2)) * new Vector2(CellSide, -CellSide);

    public Picture RandomPiece() => Stage.LocalRandom.Pick(PiecePictures);

    /// <summary>Makes a piece that belongs to no cell yet, on the board or off it.</summary>
    public Image Spawn(Vector2 at, Picture picture) =>
        pieceLayer.Add(new Image(picture, CellSide * 0.88f) { Position = PlaceOf(at) });

    public Image Put(Vector2 cell, Picture picture) => this[cell] = Spawn(cell, picture);

    /// <summary>Shows that a cell was touched.</summary>
    public void Touch(Vector2 cell)
    {
        this[cell]?.ScaleTo(1.25f, 0.1f).PingPong(1);
        Ripple(cell);
    }

    public void Collect(Vector2 cell)
    {
        if (this[cell] is { } piece)
        {
            // Empties the cell before the piece has shrunk away, so a beat that follows already
            // sees a gap.
            this[cell] = null;
            piece.ScaleTo(0, 0.2f, Ease.InBack).OnComplete(piece.Destroy);
            Overlay.Add(new ParticleSystem(Sparks) { Position = PlaceOf(cell) }).Emit(6);
            Ripple(cell);
        }
    }

    private void Ripple(Vector2 cell)
    {
        var ring = Overlay.Add(new Image("fx/ring", CellSide * 0.6f) { Position = PlaceOf(cell) });
        ring.ScaleTo(2.2f, 0.35f, Ease.OutQuad);
        ring.FadeTo(0, 0.35f).OnComplete(ring.Destroy);
    }
}
