/*
 * Runs one throw as a timed sequence from the moment the node awakes: the picture appears after
 * 1.3 delays, flies after 0.7 more, and the board changes only once the flight is over.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.ItemActions.Views;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>One throw of a spawner piece. It is a node of its own so as to outlast a collected spawner.</summary>
internal sealed class PieceThrow(
    MatchContext match, SpawnerActionTemplate template, GridTile source, GridTile target, float delay) : Node
{
    private const float ShowShare = 1.3f;
    private const float WindUpShare = 0.7f;
    private const float SpareSeconds = 0.3f;
    private const float HitDelay = 0.1f;

    protected override void Awake() => this.Run(Throw());

    private IEnumerable<Wait> Throw()
    {
        var grid = match.Grid;
        using var hold = match.Effects.Hold(this, delay + SpareSeconds + template.MoveTime);
        yield return Wait.Seconds(delay * ShowShare);

        // Reseeding right before the pick makes it depend on the grid seed alone, so throws under
        // one seed choose the same piece.
        Stage.SharedRandom.Reseed(grid.GridSeed);
        var itemIndex = Stage.SharedRandom.Pick(template.SpawnTemplates);
        var look = match.Prefabs.Board.TemplateOf(itemIndex)?.CustomItem ?? grid.ItemTypes[itemIndex];
        var view = Add(new ThrowView(look, source));
        yield return Wait.Seconds(delay * WindUpShare);

        view.Fly(target, template.MoveTime);
        yield return Wait.Seconds(template.MoveTime);

        // The new piece must lie on the tile before the collect call, which is given only a cell.
        grid.ReplaceItemByGridItem(itemIndex, target);
        match.Controller.CollectItemAtTile(target.Cell, HitDelay);
        Destroy();
    }
}
