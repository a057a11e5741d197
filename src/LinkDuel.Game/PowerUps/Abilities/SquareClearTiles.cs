/*
 * Sends a comet to each target and has the struck pieces collected. The comets are made on each
 * client that fires the ability, while the collecting and the glow go out as calls from the
 * owner's client alone. Both take the target's delay, so that ray and collection coincide.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Abilities.Views;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>The data of a <see cref="SquareClearTiles"/>.</summary>
public sealed record ClearTilesTemplate : AbilityTemplate
{
    public override SquareAbility Create(MatchContext match, NetworkPlayer owner) =>
        new SquareClearTiles(match, owner, this);
}

/// <summary>Collects every piece of the square's colour.</summary>
public sealed class SquareClearTiles(MatchContext match, NetworkPlayer owner, ClearTilesTemplate template)
    : SquareAbility(match, owner, template)
{
    protected override void Fire(IReadOnlyList<AbilityTarget> targets)
    {
        this.PlaySound("ability_clear");
        foreach (var (_, tile, delay) in targets)
        {
            // The colour is read now, while the piece is still there; an empty tile gets a white
            // ray.
            Add(new Comet(tile, SquareCenter, delay, tile.CurrentItem?.PieceColor ?? Color.White));
        }

        if (Owner.IsMine)
        {
            foreach (var target in targets)
            {
                Controller.RpcCollectItemAtTile(target.Tile.Cell, target.Delay);
            }

            Controller.RpcGlowAroundSquare(Color.White, Color.White);
        }
    }
}
