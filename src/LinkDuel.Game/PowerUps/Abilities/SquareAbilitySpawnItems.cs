using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Abilities.Views;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>The data of a <see cref="SquareAbilitySpawnItems"/>.</summary>
public sealed record SpawnItemsTemplate() : SpawningAbilityTemplate(SpawnEvery: 4)
{
    /// <summary>The item indexes that are drawn from.</summary>
    public required IReadOnlyList<int> SpawnTypes { get; init; }

    /// <summary>Whether the new pieces go off by themselves.</summary>
    public bool AutoTrigger { get; init; }

    /// <summary>What is seen flying from the square to each new piece, pointing right.</summary>
    public required Picture InFlight { get; init; }

    public override IEnumerable<int> ItemsNamed() => SpawnTypes;

    public override SquareAbility Create(MatchContext match, NetworkPlayer owner) =>
        new SquareAbilitySpawnItems(match, owner, this);

    public override void Check(ContentReader content)
    {
        base.Check(content);
        content.Check(SpawnTypes.Count > 0, "spawnTypes is empty");
    }
}

/// <summary>Collects some pieces of the square's colour and leaves power-ups in their places.</summary>
public sealed class SquareAbilitySpawnItems(MatchContext match, NetworkPlayer owner, SpawnItemsTemplate template)
    : SquareAbility(match, owner, template)
{
    private const float TimeOut = 0.7f;
    private const float SpawnLag = 0.2f;
    private const float TriggerDelay = 0.3f;

    protected override void Fire(IReadOnlyList<AbilityTarget> targets)
    {
        var hold = Match.Effects.Hold(this, TimeOut, stack: true);
        List<AbilityTarget> chosen = [.. targets.Where(template.Takes)];
        this.PlaySound("ability_spawn_rockets");
        foreach (var (_, tile, delay) in chosen)
        {
            Add(new Delivery(tile, SquareCenter, delay + SpawnLag, template.InFlight, Hue.Yellow.Main));
            tile.CurrentItem?.PlayAnimation(PieceStates.LinkAdd);
            Controller.CollectItemAtTile(tile.Cell);
        }

        Spread(hold, chosen, SpawnLag, Spawn);
        Controller.GlowAroundSquare(Color.White, Color.White);
    }

    private void Spawn(AbilityTarget target)
    {
        var random = Stage.SharedRandom;
        random.Reseed(Grid.GridSeed + target.Number);
        Grid.ReplaceItemByGridItem(random.Pick(template.SpawnTypes), target.Tile);
        if (template.AutoTrigger)
        {
            Controller.CollectItemAtTile(target.Tile.Cell, TriggerDelay);
        }
    }
}
