/*
 * Tests the tapped piece, then spends the perk and starts the swing at once, but collects only
 * after the swing's 1.1 seconds.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Perks.Views;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The data of a <see cref="PerkHammer"/>.</summary>
public sealed record HammerTemplate : PerkTemplate
{
    public override Perk Create(MatchContext match, NetworkPlayer owner) => new PerkHammer(match, owner, this);
}

/// <summary>Hits one piece, unless nothing can destroy it.</summary>
public sealed class PerkHammer(MatchContext match, NetworkPlayer owner, HammerTemplate template)
    : Perk(match, owner, template)
{
    private const float SwingSeconds = 1.1f;

    protected override void Aim(GridTile tile)
    {
        // An empty tile and negative hit points both fail, while 0 passes. The test precedes
        // Complete, which would already have spent a use.
        if (tile.CurrentItem is not { Hitpoints: >= 0 })
        {
            Reject(tile);
            return;
        }

        Complete();
        Add(new HammerSwing(tile, SwingSeconds));
        Match.Effects.After(SwingSeconds, () => Match.Controller.CollectItemAtTile(tile.Cell));
    }
}
