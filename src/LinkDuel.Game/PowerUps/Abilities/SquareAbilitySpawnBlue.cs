using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Abilities.Views;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>The data of a <see cref="SquareAbilitySpawnBlue"/>.</summary>
public sealed record SpawnBlueTemplate() : SpawningAbilityTemplate(SpawnEvery: 4)
{
    /// <summary>Turns all the targets but the one in so many.</summary>
    public bool SpawnEveryOther { get; init; }

    public required Color GlowBlue { get; init; }

    public required Color GlowRed { get; init; }

    public override SquareAbility Create(MatchContext match, NetworkPlayer owner) =>
        new SquareAbilitySpawnBlue(match, owner, this);

    public override bool Takes(AbilityTarget target) => base.Takes(target) != SpawnEveryOther;
}

/// <summary>Turns some pieces of the square's colour into the player's own, which charge the booster.</summary>
public sealed class SquareAbilitySpawnBlue(MatchContext match, NetworkPlayer owner, SpawnBlueTemplate template)
    : SquareAbility(match, owner, template)
{
    private const float TimeOut = 0.8f;
    private const float TurnLag = 0.5f;

    protected override Color MarkColor => Owner.IsLocalHuman ? template.GlowBlue : template.GlowRed;

    protected override void Fire(IReadOnlyList<AbilityTarget> targets)
    {
        // Asks the board rather than the room: the master may change in a match, but the players' colours do not.
        var ownType = (Owner.IsLocalHuman ? Owner.MyItem : Owner.OpponentItem).Type;
        var ownIndex = Grid.ItemTypes.FindIndex(look => look.Type == ownType);
        List<AbilityTarget> chosen = [.. targets.Where(template.Takes)];

        this.PlaySound("ability_spawn_blue");
        foreach (var (_, tile, delay) in chosen)
        {
            tile.CurrentItem?.PlayAnimation(PieceStates.LinkAdd);
            tile.CurrentItem?.PlayAnimationDelayed(PieceStates.CollectWiggle, delay);
            Add(new Delivery(tile, SquareCenter, delay + TurnLag, Grid.ItemTypes[ownIndex].Icon, MarkColor));
        }

        Spread(Match.Effects.Hold(this, TimeOut), chosen, TurnLag, target =>
            Grid.ReplaceItemByGridItem(ownIndex, target.Tile).PlayAnimation(PieceStates.IntroPowerup));
        Log.LogDebug("countcount {Turned}", chosen.Count);
        Log.LogDebug("countcount {Targets}", targets.Count);
        Log.LogDebug("countcount/count {Quotient}", chosen.Count / Math.Max(targets.Count, 1));
        Controller.GlowAroundSquare(MarkColor, MarkColor);
    }
}
