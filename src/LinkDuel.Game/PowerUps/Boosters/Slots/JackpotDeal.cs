using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.PowerUps.Boosters.Slots;

/// <summary>The slot machine's rules: which colour is the jackpot, and where every ordinary piece goes.</summary>
public sealed class JackpotDeal(SlotMachineTemplate template, GridManager grid)
{
    /// <summary>The most common of the possible colours; the master's colour when the board has none.</summary>
    public ScriptableGridItem ChooseJackpot()
    {
        var (sortType, most) = (ItemIndexes.MasterColor, 0);
        foreach (var type in template.IncludeTypes)
        {
            var count = OrdinaryPieces().Count(piece => piece.Type == type);
            grid.Stage.Log.LogDebug("type {Type}count {Count}", type, count);
            if (count > most)
            {
                grid.Stage.Log.LogDebug("bigger type found {Type}", type);
                (sortType, most) = (type, count);
            }
        }

        return grid.ItemTypes[sortType];
    }

    /// <summary>Deals the board again, and gives the tiles of the jackpot's run.</summary>
    public IReadOnlyList<GridTile> Deal(int jackpotType)
    {
        var removedItems = OrdinaryPieces().ToList();
        removedItems.ForEach(static piece => piece.Tile.SetCurrentItem(null));
        removedItems.NetworkedShuffle(grid.Stage.SharedRandom, grid.GridSeed);
        var winners = removedItems.FindAll(piece => piece.Type == jackpotType);
        grid.Stage.Log.LogDebug("most common type is {Type} at {Count}", jackpotType, winners.Count);

        var run = Lay(winners.Take(template.SortedTilesLimit), DrawStartRow());
        CloseGaps(removedItems, taken: winners[..run.Count]);
        Lay(removedItems, startRow: 0);
        return run;
    }

    /// <summary>Fills the place of each taken piece with the list's last.</summary>
    private static void CloseGaps(List<GridItem> pieces, List<GridItem> taken)
    {
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            if (taken.Contains(pieces[i]))
            {
                pieces[i] = pieces[^1];
                pieces.RemoveAt(pieces.Count - 1);
            }
        }
    }

    private IEnumerable<GridItem> OrdinaryPieces() =>
        grid.Pieces.Where(static piece => piece is { IsSpecial: false, IsPowerUp: false, CanSpawnOver: true });

    /// <summary>A row in the middle half of the board.</summary>
    private int DrawStartRow()
    {
        var margin = grid.Height / 4;
        return grid.Stage.SharedRandom.GetRandomRange(grid.GridSeed, margin, grid.Height - margin);
    }

    /// <summary>Puts pieces on the empty tiles from a row on, while there are both, and gives those tiles.</summary>
    private List<GridTile> Lay(IEnumerable<GridItem> pieces, int startRow)
    {
        var free = grid.TileList.Where(tile => tile.Cell.Y >= startRow && tile.CurrentItem is null).ToList();
        List<GridTile> laid = [];
        foreach (var (tile, piece) in free.Zip(pieces))
        {
            tile.Place(piece);
            laid.Add(tile);
        }

        return laid;
    }
}
