/*
 * Collects a fixed pattern of cells around a tile and then shows the blast. The template holds the
 * data and makes a GridItemDestroyer per firing, which runs Blast as a timed sequence. A hold
 * keeps the execution open from the start until that sequence ends.
 */
using LinkDuel.Game.Board.Effects.Views;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Effects;

/// <summary>How a blast is shown.</summary>
public enum BlastLook
{
    None,
    Propeller,
    Rockets,
    Explosion,
}

/// <summary>A blast that collects a fixed pattern of cells.</summary>
public sealed record DestroyerTemplate : EffectTemplate
{
    public required DestroyPattern DestroyPattern { get; init; }

    public float ExecuteDelay { get; init; }

    public BlastLook DestroyEffect { get; init; }

    public override float SecondsToShow() => ExecuteDelay + GridItemDestroyer.ShowDelay;

    public override IReadOnlyList<Cell> Reach() => DestroyPattern.Directions;

    public override BoardEffect Create(MatchContext match) => new GridItemDestroyer(match, this);
}

/// <summary>One firing of a <see cref="DestroyerTemplate"/>.</summary>
public sealed class GridItemDestroyer(MatchContext match, DestroyerTemplate template) : BoardEffect(match)
{
    /// <summary>The pieces swell for this long before the blast is seen to tear them off.</summary>
    public const float ShowDelay = 0.2f;

    public override void Execute(ExecuteData data)
    {
        // A blast has no fallback for a missing tile, so it fails here, before a hold is taken.
        ArgumentNullException.ThrowIfNull(data.GridTile);
        this.Run(Blast(data.GridTile, data.Delay));
    }

    private IEnumerable<Wait> Blast(GridTile origin, float delay)
    {
        var (grid, pattern) = (Match.Grid, template.DestroyPattern);
        using var hold = Match.Effects.Hold(this, template.ExecuteDelay + pattern.ExtraExecuteTime);
        yield return Wait.Seconds(delay + template.ExecuteDelay);
        // A step that leaves the board is replaced by the nearest tile, so the delay below follows
        // the distance to the cell really hit. At a DistanceDelay of 0.1, a cell 3 world units
        // away is collected 0.3 seconds later.
        foreach (var cell in pattern.Directions.Select(step => grid.GetNearestTile(origin.Cell + step).Cell))
        {
            Match.Controller.CollectItemAtTile(cell, grid.WorldDistance(origin.Cell, cell) * pattern.DistanceDelay);
        }

        yield return Wait.Seconds(ShowDelay);
        // The view hangs in the grid's air layer because this node is destroyed just below.
        grid.View.Air.Add(new BlastView(template.DestroyEffect, pattern, origin));
        this.ShakeCamera(ShakeSeconds);
        Destroy();
    }
}
