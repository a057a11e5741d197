/*
 * Repaints every second target in one colour drawn for the square. ChooseTargets has to run first:
 * it stores the draw in spawnType, which MarkColor reads for the marks, the paint strokes and the
 * glow. Fire then starts the strokes and schedules the replacement of the pieces beneath them.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Abilities.Views;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>The data of a <see cref="SquareAbilityReplaceColor"/>.</summary>
public sealed record ReplaceColorTemplate() : SpawningAbilityTemplate(SpawnEvery: 2)
{
    /// <summary>The colours that are drawn from, by item index.</summary>
    public required IReadOnlyList<int> ReplaceTypes { get; init; }

    public override SquareAbility Create(MatchContext match, NetworkPlayer owner) =>
        new SquareAbilityReplaceColor(match, owner, this);

    public override void Check(ContentReader content)
    {
        base.Check(content);
        // Repeats count once, so one colour listed twice fails, while two different ones leave at
        // least one whichever colour the square has.
        content.Check(ReplaceTypes.Distinct().Count() > 1, "replaceTypes needs a colour besides the square's own");
        content.Check(ReplaceTypes.All(ItemIndexes.Neutrals.Contains), "replaceTypes may list neutral colours only");
    }
}

/// <summary>Repaints pieces of the square's colour, its own four among them, in one other colour.</summary>
public sealed class SquareAbilityReplaceColor(MatchContext match, NetworkPlayer owner, ReplaceColorTemplate template)
    : SquareAbility(match, owner, template)
{
    private const float TimeOut = 0.8f;
    private const float PaintLag = 0.5f;

    private int spawnType;

    protected override Color MarkColor => Grid.ItemTypes[spawnType].Color;

    /// <summary>Draws the paint too, from the seed and the square alone: no earlier link has a say in it.</summary>
    protected override IEnumerable<GridTile> ChooseTargets(GridItem square)
    {
        List<int> paints = [.. template.ReplaceTypes.Where(type => type != square.Type && Grid.CanSpawn(type))];
        // The content check can't rule this out, since the grid may refuse to spawn the colours
        // that are left; the ability then has no targets.
        if (paints.Count == 0)
        {
            return [];
        }

        Stage.SharedRandom.Reseed(Grid.GridSeed);
        spawnType = Stage.SharedRandom.Pick(paints);
        // The linked tiles stay in, unlike in the base method, so the square itself can be
        // repainted.
        return TilesLike(square);
    }

    protected override void Fire(IReadOnlyList<AbilityTarget> targets)
    {
        // The replacements run later, when another square may have redrawn spawnType; the local
        // copy keeps this activation's colour.
        var paint = spawnType;
        List<AbilityTarget> chosen = [.. targets.Where(template.Takes)];
        this.PlaySound("ability_repaint");
        foreach (var (_, tile, delay) in chosen)
        {
            tile.CurrentItem?.PlayAnimation(PieceStates.LinkAdd);
            tile.CurrentItem?.PlayAnimationDelayed(PieceStates.SpinStart, delay);
            // The stroke covers the tile at the very moment Spread swaps the piece: with a delay
            // of 0.2, both come at 0.7 seconds.
            Add(new PaintStroke(tile, MarkColor, delay + PaintLag));
        }

        Spread(Match.Effects.Hold(this, TimeOut), chosen, PaintLag, target =>
            Grid.ReplaceItemByGridItem(paint, target.Tile).PlayAnimation(PieceStates.IntroWiggle));
        Controller.GlowAroundSquare(MarkColor, MarkColor);
    }
}
