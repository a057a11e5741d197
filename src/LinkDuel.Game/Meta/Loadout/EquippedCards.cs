using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>The booster, the square ability and the perk that the player will take into the next match.</summary>
public sealed class EquippedCards : CardRow
{
    private const float CardWidth = 53;

    private readonly GameServices services;

    public EquippedCards(GameServices services)
        : base(CardWidth, gap: 14)
    {
        (this.services, Active) = (services, false);
        foreach (var card in Cards)
        {
            card.AddControls().HasInfoButton = false;
        }
    }

    /// <summary>Shows the equipped items, or nothing while the inventory is not ready.</summary>
    public void Refresh()
    {
        Active = services.Inventory.IsSetAndReady;
        if (!Active)
        {
            return;
        }

        foreach (var (kind, card) in StoredLoadout.Kinds.Zip(Cards))
        {
            card.SetCustomUI(services.Loadout.Equipped(kind).Card);
            card.ShowHolding(kind, services);
            card.HideLock();
        }
    }

    protected override void OnEnable()
    {
        foreach (var card in Cards)
        {
            card.Animator.Play("Intro");
        }
    }
}
