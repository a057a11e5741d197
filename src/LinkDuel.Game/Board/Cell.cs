namespace LinkDuel.Game.Board;

/// <summary>A board coordinate, or a step between two: the column from the left and the row from the top.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static implicit operator Cell((int X, int Y) pair) => new(pair.X, pair.Y);

    public static Cell operator +(Cell cell, Cell step) => new(cell.X + step.X, cell.Y + step.Y);

    public static Cell operator -(Cell cell, Cell other) => new(cell.X - other.X, cell.Y - other.Y);

    /// <summary>The step as the screen sees it, where y points up.</summary>
    public Vector2 ToScreenAxes() => new(X, -Y);

    /// <summary>The straight-line distance in cells.</summary>
    public float DistanceTo(Cell other) => (this - other).ToScreenAxes().Length();

    public bool IsNextTo(Cell other, bool allowDiagonal = true)
    {
        var (across, down) = (Math.Abs(X - other.X), Math.Abs(Y - other.Y));
        return allowDiagonal ? Math.Max(across, down) == 1 : across + down == 1;
    }

    public override string ToString() => $"({X}, {Y})";
}
