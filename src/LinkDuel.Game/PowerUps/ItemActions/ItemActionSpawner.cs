using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>The data of <see cref="ItemActionSpawner"/>.</summary>
public sealed record SpawnerActionTemplate : ItemActionTemplate
{
    /// <summary>The item indexes among which the grid seed chooses what is thrown.</summary>
    public required IReadOnlyList<int> SpawnTemplates { get; init; }

    /// <summary>The throws of one hit.</summary>
    public int SpawnAmount { get; init; } = 1;

    /// <summary>The seconds of a throw's flight.</summary>
    public float MoveTime { get; init; } = 0.6f;

    /// <summary>How many cells a throw reaches.</summary>
    public float SpawnDistance { get; init; } = 2;

    public override IEnumerable<int> ItemsNamed() => SpawnTemplates;

    public override ItemAction Create(MatchContext match, GridItem gridItem) =>
        new ItemActionSpawner(match, this);

    public override void Check(ContentReader content) =>
        content.Check(SpawnTemplates.Count > 0, "spawnTemplates is empty");
}

/// <summary>The spawner piece: a hit makes it throw new pieces onto cells nearby, where they go off at once.</summary>
public sealed class ItemActionSpawner(MatchContext match, SpawnerActionTemplate template) : ItemAction(template)
{
    public override void LinkExecuteActions(GridItem gridItem, float delay)
    {
        var source = gridItem.Tile;
        for (var i = 0; i < template.SpawnAmount; i++)
        {
            if (match.Grid.GetRandomTile(ItemIndexes.Neutrals, source.Cell, template.SpawnDistance) is { } target)
            {
                match.Effects.Add(new PieceThrow(match, template, source, target, delay) { Name = gridItem.Name });
            }
        }
    }
}
