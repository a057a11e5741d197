/*
 * Rolls a ball across the board when a link that includes it is executed. While the link is being
 * drawn, an arrow shows the way the ball would take. On execution, Roll takes the ball off the
 * grid, follows the steps that BilliardRoll yields and collects from each cell it enters, with a
 * blast at each bounce and at the end. An effects hold covers the roll, and a phase-shift objector
 * is kept until shortly after it.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.ItemActions;

namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>A ball that rolls on in the direction of the link that hit it, and collects what it rolls over.</summary>
public sealed record BilliardBallTemplate : ItemActionTemplate
{
    /// <summary>The steps after which the next wall ends the roll.</summary>
    public int Moves { get; init; } = 4;

    /// <summary>Seconds a cell.</summary>
    public float MoveTime { get; init; } = 0.5f;

    /// <summary>The blast at each wall.</summary>
    public required DestroyerTemplate ItemDestroyer { get; init; }

    public override ItemAction Create(MatchContext match, GridItem gridItem) =>
        new ItemActionBilliard(match, this, gridItem);
}

/// <summary>The behaviour of one ball of a <see cref="BilliardBallTemplate"/>.</summary>
public sealed class ItemActionBilliard(MatchContext match, BilliardBallTemplate template, GridItem ball)
    : ItemAction(template)
{
    private const int SortOrderRolling = GridItem.SortOrderCollect + 1;
    private const float VanishDelay = 0.3f;
    private const float ObjectionDelay = 0.45f;

    private readonly BallView view = ball.Add(new BallView(ball));

    public override void LinkChangeActions(GridItem? gridItem)
    {
        // Hidden on every change, so that the arrow goes when the link's end is no longer the
        // ball.
        view.HideArrow();
        if (gridItem == ball)
        {
            view.Aim(match.Controller.LastStep);
        }
    }

    public override void LinkExecuteActions(GridItem gridItem, float delay)
    {
        view.HideArrow();
        // The cell and the direction are read here, before Roll takes the ball off its tile and
        // waits.
        this.Run(Roll(ball.Tile.Cell, match.Controller.LastStep, delay));
    }

    private IEnumerable<Wait> Roll(Cell start, Cell direction, float delay)
    {
        using var hold = match.Effects.Hold(this, (template.MoveTime * template.Moves) + delay, stack: true);
        match.Sync.AddPhaseShiftObjector(this);
        match.Grid.RemoveItem(start);
        ball.Reparent(match.Grid.View.Air);
        yield return Wait.Seconds(delay);

        view.Launch();
        (ball.DrawOrder, ball.Selectable) = (SortOrderRolling, true);
        // The path is worked out step by step while the ball rolls, on a shared generator. It
        // still depends on the grid seed alone, as BilliardRoll reseeds right before its tosses.
        var roll = new BilliardRoll(match.Grid.GridSize, template.Moves, Stage.SharedRandom, match.Grid.GridSeed);
        foreach (var step in roll.Trace(start, direction))
        {
            // In a corner a step can count two bounces, and so two blasts in one cell. The last
            // step counts none, as LastMove sets off its own blast.
            for (var i = 0; i < step.Bounces; i++)
            {
                WallBounce(step.From);
            }

            if (step.To is { } next)
            {
                Move(step.From, next);
                yield return Wait.Seconds(template.MoveTime);
            }
            else
            {
                LastMove(step.From);
            }
        }
    }

    private void Move(Cell from, Cell to)
    {
        var tile = match.Grid.GetNearestTile(to);
        // Collected as the ball sets out, not when it arrives. The ball itself is not put on the
        // tile; it only moves on the screen.
        match.Grid.CollectItem(tile.CurrentItem);
        // Has to come before the new move, which it would otherwise cancel too.
        ball.CancelTweens();
        ball.MoveToScreen(tile.ScreenPosition, template.MoveTime);
        view.Turn(to - from, template.MoveTime);
    }

    private void WallBounce(Cell cell)
    {
        view.Bounce();
        Blast(cell);
    }

    private void LastMove(Cell cell)
    {
        Blast(cell);
        view.Vanish();
        match.Grid.DestroyItem(ball, VanishDelay);
        // The objection outlasts the ball by 0.15 seconds (0.45 against 0.3), so that it still
        // stands when the ball is destroyed.
        match.Sync.RemovePhaseShiftObjector(this, ObjectionDelay);
    }

    private void Blast(Cell cell) =>
        match.Effects.Execute(template.ItemDestroyer, new ExecuteData(match.Grid.GetNearestTile(cell)));
}
