using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Filling;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers.Views;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>A modifier that lays special pieces. It counts them on the board, and so keeps no list.</summary>
public abstract class SpawningMixer(MatchContext match, MixerTemplate template) : Mixer(match)
{
    private readonly HashSet<int> pieceKeys = [.. template.PieceKeys()];

    /// <summary>This modifier's pieces, in board order. A collected piece has left the board at once.</summary>
    public IEnumerable<GridItem> Spawns => Match.Grid.Pieces.Where(IsOwn);

    /// <summary>This modifier's pieces in the current link.</summary>
    protected IEnumerable<GridItem> LinkedSpawns =>
        Match.Controller.TileLink.Select(static tile => tile.CurrentItem).OfType<GridItem>().Where(IsOwn);

    /// <summary>Lays a piece in place of a random one of some types: by default, the neutral colours.</summary>
    /// <returns>The new piece, or null if there is no place for it.</returns>
    public GridItem? SpawnItem(int spawnType, IReadOnlyList<int>? spawnOnTypes = null) =>
        Match.Grid.GetVacantRandomTile(spawnOnTypes ?? ItemIndexes.Neutrals, HoldsOwn) is { } tile
            ? SpawnItemAt(spawnType, tile)
            : null;

    public GridItem SpawnItemAt(int spawnType, GridTile targetTile)
    {
        var piece = Match.Grid.ReplaceItemByGridItem(spawnType, targetTile);
        PieceArrival.Show(piece, template.SpawnSound);
        OnSpawned(piece);
        return piece;
    }

    /// <summary>Lays pieces until the board has this modifier's count of them, or no place for more.</summary>
    protected void Refill(int spawnType)
    {
        var missing = template.SpawnsPerRound - Spawns.Count();
        while (missing > 0 && SpawnItem(spawnType) is not null)
        {
            missing--;
        }
    }

    /// <summary>Lays one of each kind that the board lacks.</summary>
    protected void SpawnMissingKinds()
    {
        foreach (var key in template.PieceKeys().Where(key => Spawns.All(piece => piece.ItemIndex != key)))
        {
            SpawnItem(key);
        }
    }

    /// <summary>Lets the link collect the pieces in it, however well they stand up to blasts.</summary>
    protected void WeakenLinkedSpawns()
    {
        foreach (var piece in LinkedSpawns)
        {
            piece.Hitpoints = 1;
        }
    }

    protected bool IsOwn(GridItem piece) => pieceKeys.Contains(piece.ItemIndex);

    protected virtual void OnSpawned(GridItem piece)
    {
    }

    private bool HoldsOwn(GridTile tile) => tile.CurrentItem is { } piece && IsOwn(piece);
}
