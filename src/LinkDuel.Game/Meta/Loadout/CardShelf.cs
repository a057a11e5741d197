using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>A card for every item of one kind.</summary>
public sealed class CardShelf : GridLayout
{
    private readonly GameServices services;
    private readonly Dictionary<IEquippable, ItemCard> cards = [];

    public CardShelf(GameServices services, IEnumerable<IEquippable> items, int columns, Vector2 cell, float cardWidth)
        : base(columns, cell)
    {
        this.services = services;
        foreach (var item in items)
        {
            var card = cards[item] = Add(ItemCard.For(item.Category, cardWidth));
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
        foreach (var (item, card) in cards)
        {
            card.ShowHolding(item.Category, services);
            card.SetSelected(item.Key == services.Loadout.Equipped(item.Category).Key);
        }
    }
}
