using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Filling;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers.Encore;

/// <summary>
/// Spotlights that last a turn. A link that reaches one paints the cells around it in its colour, and can go on through
/// them.
/// </summary>
public sealed class MixerEncore(MatchContext match, EncoreTemplate template) : Mixer(match)
{
    private readonly Repaints repaints = new(match, template.PaintableTypes);

    /// <summary>Every tile that a spotlight was placed on in this match.</summary>
    public List<GridTile> PrevTiles { get; } = [];

    /// <summary>The spotlights that are on, in board order.</summary>
    public IEnumerable<EncoreSpotlight> Spotlights => SpotlightsOn(Match.Grid.TileList);

    private IReadOnlyList<GridTile> Link => Match.Controller.TileLink;

    public override void TurnStartActions()
    {
        for (var lit = Spotlights.Count(); lit < template.SpawnsPerRound; lit++)
        {
            Match.Grid.SpawnTileModifier();
        }
    }

    public override void SpawnTileModifier()
    {
        var tile = Match.Grid.GetSpacedRandomTile(template.AllowedTypes, PrevTiles, template.DistanceBetweenSpawns);
        if ((tile is null || IsLit(tile) ? FindUnlitTile() : tile) is { } place)
        {
            PlaceSpotlight(place);
            PrevTiles.Add(place);
        }
    }

    public EncoreSpotlight PlaceSpotlight(GridTile tile)
    {
        this.PlaySound(template.SpawnSound);
        return Match.Grid.View.Air.Add(new EncoreSpotlight(Match, template.PaintPattern, tile));
    }

    public override void ExecuteEndActions(float delay) => MoveStrandedSpotlights();

    public override void LinkChangeActions()
    {
        repaints.UndoThoseOutside(Link);
        if (Link.Count == 1)
        {
            // A watching client may hear of the next link before control has returned there.
            MoveStrandedSpotlights();
        }

        if (Link is [.., { CurrentTileModifier: EncoreSpotlight spotlight } last] && !repaints.Includes(last))
        {
            spotlight.ShowRepaint(repaints.PaintAround(last, spotlight.PaintPattern));
        }
    }

    public override void LinkExecuteActions()
    {
        repaints.Keep();
        PutOut(SpotlightsOn(Link));
    }

    public override void CollectSpecialActions(GridItem gridItem) => repaints.Keep();

    public override void TurnEndActions() => PutOut(Spotlights);

    /// <summary>The number of lit tiles, then those and all earlier ones by their places in board order.</summary>
    public override IReadOnlyList<int> SaveState()
    {
        List<GridTile> lit = [.. Match.Grid.TileList.Where(IsLit)];
        return [lit.Count, .. lit.Concat(PrevTiles).Select(Match.Grid.IndexOf)];
    }

    public override bool TryRestoreState(IReadOnlyList<int> state)
    {
        List<GridTile> tiles = [.. state.Skip(1).Select(Match.Grid.TileList.ElementAtOrDefault).OfType<GridTile>()];
        if (tiles.Count != state.Count - 1)
        {
            return false;
        }

        foreach (var tile in tiles.Take(state[0]).Distinct())
        {
            PlaceSpotlight(tile);
        }

        PrevTiles.AddRange(tiles.Skip(state[0]));
        return true;
    }

    private static bool IsLit(GridTile tile) => tile.CurrentTileModifier is not null;

    private static IEnumerable<EncoreSpotlight> SpotlightsOn(IEnumerable<GridTile> tiles) =>
        tiles.Select(static tile => tile.CurrentTileModifier).OfType<EncoreSpotlight>();

    private static void PutOut(IEnumerable<EncoreSpotlight> spotlights)
    {
        foreach (var spotlight in spotlights)
        {
            spotlight.Despawn();
        }
    }

    private GridTile? FindUnlitTile() => Match.Grid.GetVacantRandomTile(template.AllowedTypes, IsLit);

    /// <summary>Draws from the shared walk, so it runs only where every client has the same board.</summary>
    private void MoveStrandedSpotlights()
    {
        foreach (var spotlight in Spotlights.ToList())
        {
            if (spotlight.ParentTile.CurrentItem is { } piece
                && !template.AllowedTypes.Contains(piece.Type)
                && FindUnlitTile() is { } tile)
            {
                spotlight.MoveSpotlight(tile);
            }
        }
    }
}
