namespace LinkDuel.Game.Board.Filling;

/// <summary>Decides, from the grid seed alone, which pieces fill the board and its gaps.</summary>
internal sealed class BoardFiller(GridManager grid, Generator random)
{
    /// <summary>The place in the drop pattern, where the rules have one.</summary>
    public int DropIndex { get; set; }

    public void Fill()
    {
        random.Reseed(grid.GridSeed);
        var startPattern = grid.StartPatterns.Count > 0 ? random.Pick(grid.StartPatterns) : null;
        var pattern = grid.OverrideGridPattern ?? startPattern;

        // Drawn even where a pattern decides, and before any piece can use the generator for itself.
        var drawn = grid.TileList.Select(_ => DrawColor()).ToList();
        foreach (var (tile, itemIndex) in grid.TileList.Zip(pattern?.Items ?? drawn))
        {
            grid.SpawnItem(itemIndex, tile);
            tile.TakesPointer &= !grid.DisableTilesOnStart;
        }
    }

    /// <returns>Whether there was a gap to fill.</returns>
    public bool Refill()
    {
        random.Reseed(grid.GridSeed);
        var gaps = grid.TileList.Where(static tile => tile.CurrentItem is null).ToList();
        foreach (var (tile, itemIndex) in gaps.Zip(gaps.ConvertAll(_ => NextDrop())))
        {
            grid.SpawnItem(itemIndex, tile, grid.CellSize * grid.Height);
        }

        return gaps.Count > 0;
    }

    private int NextDrop()
    {
        if (grid.OverrideDropPattern is not { Items: var items })
        {
            return DrawColor();
        }

        var place = DropIndex % items.Count;
        DropIndex = place + 1;
        return items[place];
    }

    private int DrawColor()
    {
        if (random.Value() >= grid.BoosterTypeChance)
        {
            return random.Range(ItemIndexes.FirstNeutral, grid.ItemTypes.Count);
        }

        return random.Value() < 0.5f ? ItemIndexes.MasterColor : ItemIndexes.GuestColor;
    }
}
