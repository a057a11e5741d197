/*
 * Gives each linked treasure a shovel when the link is executed, and lets that shovel strike
 * later, when the piece itself is collected.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers.Views;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The data of <see cref="MixerDigUp"/>.</summary>
public sealed record DigUpTemplate : OnePieceMixerTemplate
{
    public override Mixer Create(MatchContext match) => new MixerDigUp(match, this);
}

/// <summary>Buried treasure, which only a link digs up.</summary>
public sealed class MixerDigUp(MatchContext match, DigUpTemplate template) : SpawningMixer(match, template)
{
    public override void TurnStartActions() => Refill(template.SpawnTemplate);

    public override void LinkExecuteActions()
    {
        WeakenLinkedSpawns();
        foreach (var treasure in LinkedSpawns)
        {
            treasure.View.Add(new Shovel(treasure));
        }
    }

    /// <summary>
    /// Pieces without a shovel come through here as well, and for them nothing happens.
    /// </summary>
    public override void CollectSpecialActions(GridItem gridItem) => gridItem.Find<Shovel>()?.Strike();
}
