using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Links;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>
/// Follows the last tile of the link and tells what the link will do: in a bubble, and by framing the cells that its
/// power-ups will hit.
/// </summary>
public sealed class Tooltip : Node
{
    private const float MoveSeconds = 0.1f;
    private const string CanExecute = "Can execute";

    /// <summary>How much of a tile its piece takes, across.</summary>
    private const float PieceShare = 0.8f;

    /// <summary>Where the bubble may hang from the last tile, in the order of choice, so as to hide none of the link.</summary>
    private static readonly Vector2[] Sides = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

    private readonly MatchContext match;
    private readonly List<GridTile> markedTiles = [];
    private string announcement = "";

    public Tooltip(MatchContext match)
    {
        (this.match, DrawOrder) = (match, Layers.Tooltip);
        Bubble = Add(new LinkBubble());
    }

    public LinkBubble Bubble { get; }

    public void SetTooltip(PlayerController controller)
    {
        ClearMarkedTiles();
        if (controller.TileLink is not [.., var last] link)
        {
            return;
        }

        Follow(last, link);
        Bubble.SetLength(link.Count);
        Bubble.SetFill((float)link.Count / match.Director.RuleSet.ExtraMoveAtLink);
        MarkPowerUps(controller.PowerUpsInLink, last);
        foreach (var piece in link.Select(static tile => tile.CurrentItem).OfType<GridItem>())
        {
            MarkTiles(piece.Tile.Cell, piece.Tile.CurrentTileModifier?.PaintPattern ?? [], piece.PieceColor);
            Mark(piece.Tile, piece.Template.FreePlacement ? null : piece.Template.Effect);
        }

        Announce(controller, last.CurrentItem);
    }

    public void Clear()
    {
        ClearMarkedTiles();
        Bubble.Hide();
    }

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

    private void Follow(GridTile tile, IReadOnlyList<GridTile> link)
    {
        this.CancelTweens();
        var at = tile.ScreenPosition;
        var side = Sides.FirstOrDefault(side => LinkBubble.FitsAt(at, side) && !Covers(at, link, side), Vector2.UnitY);
        Bubble.PlaceAt(at, side);
        if (Bubble.IsShown)
        {
            this.MoveToScreen(tile.ScreenPosition, MoveSeconds, Ease.OutSine);
        }
        else
        {
            this.ScreenPosition = tile.ScreenPosition;
        }
    }

    /// <summary>Whether the bubble, on this side of the last tile, would hide a piece of the link.</summary>
    private static bool Covers(Vector2 last, IReadOnlyList<GridTile> link, Vector2 side)
    {
        var middle = LinkBubble.BodyMiddle(last, side);
        return link.Any(tile => Vector2.Abs(tile.ScreenPosition - middle) is var apart
            && apart.X < (LinkBubble.BodySize.X + (tile.Size.X * PieceShare)) / 2
            && apart.Y < (LinkBubble.BodySize.Y + (tile.Size.Y * PieceShare)) / 2);
    }

    private void MarkPowerUps(IReadOnlyList<GridItem> powerUps, GridTile last)
    {
        if (powerUps is [{ Template: { FreePlacement: true } only }])
        {
            Mark(last, only.Effect);
        }
        else if (powerUps.Count > 1
            && match.MergeCombos.GetCombo([.. powerUps.Select(static piece => piece.Type)]) is { } combo)
        {
            Mark(last, combo.ExecuteObject);
            if (match.Grid.ExtraMoveOnMerge)
            {
                Bubble.SetFill(1);
            }
        }
    }

    private void Mark(GridTile center, EffectTemplate? effect) =>
        MarkTiles(center.Cell, effect?.Reach() ?? [], Color.White);

    private void Announce(PlayerController controller, GridItem? lastPiece)
    {
        var reward = controller.SpecialToSpawn is { } index ? match.Prefabs.Board.TemplateOf(index) : null;
        if (reward is null && controller.TileLink.Count < controller.MinimumLinkSize)
        {
            Bubble.Hide();
            return;
        }

        // A rocket that only turns is no news.
        var previous = announcement;
        announcement = reward is null ? CanExecute : $"Spawn Special {controller.SpecialIndex}";
        Bubble.SetIcon(reward?.CustomItem?.Icon ?? lastPiece?.View.Icon.Picture, isReward: reward is not null);
        Bubble.Show(isNews: announcement != previous);
    }
}
