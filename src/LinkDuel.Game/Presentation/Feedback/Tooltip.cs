using LinkDuel.Game.Board;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>The bubble that follows the link and tells what it will do.</summary>
public sealed class Tooltip(MatchContext match) : Node
{
    private readonly List<GridTile> markedTiles = [];

    public void Clear() => ClearMarkedTiles();

    /// <summary>Frames the cells that lie these steps from a centre; a step off the board frames its edge.</summary>
    public void MarkTiles(Cell center, IEnumerable<Cell> steps, Color color)
    {
        foreach (var tile in steps.Select(step => match.Grid.GetNearestTile(center + step)))
        {
            tile.SetFrame(true, color);
            markedTiles.Add(tile);
        }
    }

    public void ClearMarkedTiles()
    {
        markedTiles.ForEach(static tile => tile.SetFrame(false, Color.White));
        markedTiles.Clear();
    }
}
