using LinkDuel.Game.Board;

namespace LinkDuel.Game.PowerUps.Boosters.Lightning;

/// <summary>Where the lightning strikes and which ways its bolts take. All of it follows from the grid seed.</summary>
public sealed class LightningPaths(LightningTemplate template, Cell boardSize, Generator shared, int gridSeed)
{
    // Of two equally good steps, the one listed first is taken.
    private static readonly Cell[] Steps = [(0, 1), (0, -1), (1, 0), (-1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)];

    /// <summary>The struck cell: one of the four in the middle.</summary>
    public Cell SpawnExplosionPoint()
    {
        var (left, right) = ((boardSize.X - 1) / 2, boardSize.X / 2);
        var (top, bottom) = ((boardSize.Y - 1) / 2, boardSize.Y / 2);
        shared.Reseed(gridSeed);
        return shared.Pick<Cell>([(left, top), (left, bottom), (right, top), (right, bottom)]);
    }

    /// <summary>Each bolt's cells, from the struck one to its goal. The goals are spread around the border.</summary>
    public IReadOnlyList<IReadOnlyList<Cell>> CreateLightningBolts(Cell struck)
    {
        var edgePoints = FillEdgePoints();
        var spacing = edgePoints.Count / template.NumberOfBolts;
        return
        [
            .. Enumerable.Range(0, template.NumberOfBolts)
                .Select(bolt => Trace(bolt, struck, edgePoints[bolt * spacing])),
        ];
    }

    /// <summary>The border, clockwise from the top left.</summary>
    private List<Cell> FillEdgePoints()
    {
        var (right, bottom) = (boardSize.X - 1, boardSize.Y - 1);
        return
        [
            .. Enumerable.Range(0, right).Select(x => new Cell(x, 0)),
            .. Enumerable.Range(0, bottom).Select(y => new Cell(right, y)),
            .. Enumerable.Range(0, right).Select(x => new Cell(right - x, bottom)),
            .. Enumerable.Range(0, bottom).Select(y => new Cell(0, bottom - y)),
        ];
    }

    private List<Cell> Trace(int bolt, Cell start, Cell goal)
    {
        List<Cell> path = [start];
        for (var step = 0; path[^1] != goal; step++)
        {
            var closestFirst = Steps.Select(offset => path[^1] + offset).Where(IsOnBoard).OrderBy(goal.DistanceTo);
            path.Add(closestFirst.ElementAt(Stray(bolt, step)));
        }

        return path;
    }

    /// <summary>How many better neighbours a step passes over.</summary>
    private int Stray(int bolt, int step)
    {
        shared.Reseed(gridSeed + step + bolt);
        if (step >= template.MaxBoltLength || shared.Value() >= template.ThunderBoltNoise)
        {
            return 0;
        }

        return shared.Value() <= 0.5f ? 1 : 2;
    }

    private bool IsOnBoard(Cell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < boardSize.X && cell.Y < boardSize.Y;
}
