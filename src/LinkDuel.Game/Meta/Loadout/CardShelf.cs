using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>A card for every item of one kind, the newest first.</summary>
public sealed class CardShelf : GridLayout
{
    private readonly GameServices services;
    private readonly CategoryType kind;
    private readonly Dictionary<IEquippable, ItemCard> cards = [];

    public CardShelf(GameServices services, CategoryType kind, int columns, Vector2 cell, float cardWidth)
        : base(columns, cell)
    {
        (this.services, this.kind) = (services, kind);
        foreach (var item in services.Prefabs.ItemsOf(kind))
        {
            var card = cards[item] = Insert(0, ItemCard.For(kind, cardWidth));
            card.SetCustomUI(item.Card);
            card.AddControls();

            // Until the inventory has arrived nothing is known to be unlocked.
            card.Locked();
        }
    }

    public IReadOnlyDictionary<IEquippable, ItemCard> Cards => cards;

    /// <summary>Shows on every card what the inventory says of its item, and marks the equipped one.</summary>
    public void Refresh()
    {
        var equipped = services.Loadout.Equipped(kind);
        foreach (var (item, card) in cards)
        {
            card.ShowHolding(kind, services);
            card.SetSelected(item == equipped);
        }
    }
}
