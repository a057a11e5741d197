using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board.Links;

/// <summary>The tiles that a player has joined, first one first, and the rules for joining another.</summary>
internal sealed class Link
{
    /// <summary>The type of a link that takes a piece of any type next.</summary>
    public const int AnyType = -1;

    public List<GridTile> Tiles { get; } = [];

    /// <summary>The power-ups in the link that can merge.</summary>
    public List<GridItem> PowerUps { get; } = [];

    /// <summary>The special pieces in the link that cannot merge.</summary>
    public List<GridItem> Specials { get; } = [];

    /// <summary>The cells that a square ability has marked.</summary>
    public List<Cell> Closed { get; } = [];

    public int Type { get; set; } = AnyType;

    public int Count => Tiles.Count;

    public GridTile? Last => Count > 0 ? Tiles[^1] : null;

    public Cell LastStep => Count > 1 ? Tiles[^1].Cell - Tiles[^2].Cell : default;

    /// <summary>Whether the last piece lets nothing follow it.</summary>
    public bool IsEnded => Last?.CurrentItem is { MustEndLink: true };

    public bool IsMerge => PowerUps.Count > 1;

    /// <summary>The only power-up of the link, if it goes off where the link ends.</summary>
    public GridItem? FreePowerUp => PowerUps is [{ Template.FreePlacement: true } only] ? only : null;

    /// <summary>Whether a tile may follow the last one.</summary>
    public bool Accepts(GridTile tile, bool allowDiagonal) =>
        tile.CurrentItem is { } piece
        && Last is { CurrentItem: { MustEndLink: false } last } lastTile
        && (piece.Type == last.Type || piece.IsRainbow || last.IsRainbow)
        && tile.Cell.IsNextTo(lastTile.Cell, allowDiagonal)
        && !Tiles.Contains(tile);

    /// <summary>Whether a piece could join the link, were it next to its end.</summary>
    public bool Suits(GridItem piece) => (piece.Type == Type || Type < 0 || piece.IsRainbow) && !IsEnded;

    public void Add(GridTile tile)
    {
        Tiles.Add(tile);
        switch (tile.CurrentItem)
        {
            case { IsPowerUp: true, Template.CanMerge: true } powerUp:
                PowerUps.Add(powerUp);
                break;
            case { IsSpecial: true, Template.CanMerge: false } special:
                Specials.Add(special);
                break;
        }
    }

    public void Remove(GridTile tile)
    {
        Tiles.Remove(tile);
        PowerUps.RemoveAll(piece => piece.Tile == tile);
        Specials.RemoveAll(piece => piece.Tile == tile);
    }

    public void Clear()
    {
        Tiles.Clear();
        PowerUps.Clear();
        Specials.Clear();
        Closed.Clear();
    }
}
