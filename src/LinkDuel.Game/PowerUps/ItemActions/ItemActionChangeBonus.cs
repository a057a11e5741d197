using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.ItemActions.Views;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.PowerUps.ItemActions;

/// <summary>The data of <see cref="ItemActionChangeBonus"/>.</summary>
public sealed record ChangeBonusTemplate : ItemActionTemplate
{
    public int StartBonusValue { get; init; } = 2;

    /// <summary>Gained at every landing.</summary>
    public int AddBonusValue { get; init; } = 2;

    /// <summary>A ball that is worth this much is collected by its next hit.</summary>
    public int MaxBonusValue { get; init; } = 20;

    /// <summary>The seconds of one hop.</summary>
    public float BounceTime { get; init; } = 1;

    public override ItemAction Create(MatchContext match, GridItem gridItem) =>
        new ItemActionChangeBonus(match, this);
}

/// <summary>
/// The bonus ball: each hit pays its value and makes it hop to another cell, where it is worth more. Its whole state is
/// its piece's <see cref="GridItem.Bonus"/>.
/// </summary>
public sealed class ItemActionChangeBonus(MatchContext match, ChangeBonusTemplate template) : ItemAction(template)
{
    /// <summary>The ball takes off just before its turn in the link.</summary>
    private const float DelayShare = 0.95f;

    /// <summary>The part of the hop after which the ball changes tiles and knocks out the piece below.</summary>
    private const float ArrivalShare = 0.8f;
    private const float BonusDelay = 1;

    public override void StartActions(GridItem gridItem) => SetBonus(gridItem, template.StartBonusValue);

    public override void LinkExecuteActions(GridItem gridItem, float delay)
    {
        if (gridItem.Bonus >= template.MaxBonusValue)
        {
            gridItem.Hitpoints = 1;
        }
        else if (match.Grid.GetRandomTile(ItemIndexes.Neutrals) is { CurrentItem: { } doomed } target)
        {
            // Or a second ball would be sent to the same tile.
            doomed.CanSpawnOver = false;
            this.Run(Hop(gridItem, target, delay));
        }
    }

    private IEnumerable<Wait> Hop(GridItem ball, GridTile target, float delay)
    {
        ball.IsMoving = true;
        using var hold = match.Effects.Hold(ball, delay + template.BounceTime);
        yield return Wait.Seconds(delay * DelayShare);

        if (match.Director.CurrentPlayer is { IsMine: true } player)
        {
            player.View.Call(Constants.Rpc.ChangeBonus, RpcTarget.All, ball.Bonus * player.BonusMultiplier, BonusDelay);
        }

        var view = match.Grid.View.Air.Add(new BallHopView(ball, target, template.BounceTime));
        yield return Wait.Seconds(template.BounceTime * ArrivalShare);

        match.Grid.ReplaceItem(ball.Tile, target, collectTarget: true);
        yield return Wait.Seconds(template.BounceTime * (1 - ArrivalShare));

        ball.IsMoving = false;
        SetBonus(ball, ball.Bonus + template.AddBonusValue);
        view.Land();
    }

    private void SetBonus(GridItem ball, int bonus)
    {
        ball.Bonus = Math.Clamp(bonus, template.StartBonusValue, template.MaxBonusValue);
        ball.UpdateValue();
    }
}
