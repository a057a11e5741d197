using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Links;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>
/// A player's reward for linking four pieces into a square: something befalls the other pieces of that colour. It is
/// readied and fired on every client alike.
/// </summary>
public abstract class SquareAbility(MatchContext match, NetworkPlayer owner, AbilityTemplate template) : Node
{
    private const float SecondsPerWorldUnit = 0.1f;

    public AbilityTemplate Template => template;

    protected MatchContext Match => match;

    protected NetworkPlayer Owner => owner;

    protected GridManager Grid => match.Grid;

    protected PlayerController Controller => match.Controller;

    /// <summary>The middle of the square on the screen, from where the shows set out.</summary>
    protected Vector2 SquareCenter => Controller.SquareMark.ScreenPosition;

    protected virtual Color MarkColor => Color.White;

    /// <summary>The link has closed a square: picks the targets and marks them.</summary>
    public void Ready()
    {
        if (Controller.TileLink is not [{ CurrentItem: { } first }, ..])
        {
            return;
        }

        var targets = Controller.ClosedLink;
        targets.Clear();
        targets.AddRange(ChooseTargets(first).Select(static tile => tile.Cell));
        match.Tooltip.MarkTiles((0, 0), targets, MarkColor);
        Controller.MarkSquare();
        this.PlaySound("ability_ready");
    }

    /// <summary>The square's link is executed: fires on the targets that <see cref="Ready"/> picked.</summary>
    public void Activate()
    {
        Fire([.. Controller.ClosedLink.Select(
            (cell, number) => new AbilityTarget(number, Grid.GetNearestTile(cell), DelayTo(cell)))]);
        owner.Panel.Ability.ShowActivation();
    }

    /// <param name="square">The first piece of the square.</param>
    protected virtual IEnumerable<GridTile> ChooseTargets(GridItem square) =>
        TilesLike(square).Except(Controller.TileLink);

    protected abstract void Fire(IReadOnlyList<AbilityTarget> targets);

    /// <summary>The tiles whose pieces have this one's colour and may be marked, in board order.</summary>
    protected IEnumerable<GridTile> TilesLike(GridItem piece) =>
        Grid.TileList.Where(tile => tile.CurrentItem is { IsHighlightable: true } other && other.Type == piece.Type);

    /// <summary>Changes each target a while after the effect has reached it, and keeps a hold until the last.</summary>
    protected void Spread(
        IDisposable hold, IReadOnlyList<AbilityTarget> targets, float lag, Action<AbilityTarget> change)
    {
        foreach (var target in targets)
        {
            match.Effects.After(target.Delay + lag, () => change(target));
        }

        this.CallAfter(targets.Select(static target => target.Delay).DefaultIfEmpty().Max() + lag, hold.Dispose);
    }

    /// <summary>Measured between cells, since every client moves things on the screen its own way.</summary>
    private float DelayTo(Cell cell)
    {
        var square = Controller.TileLink;
        var toMiddle = square.Select(tile => (tile.Cell - cell).ToScreenAxes()).Aggregate(Vector2.Add) / square.Count;
        return toMiddle.Length() * Grid.WorldDistance((0, 0), (1, 0)) * SecondsPerWorldUnit;
    }
}
