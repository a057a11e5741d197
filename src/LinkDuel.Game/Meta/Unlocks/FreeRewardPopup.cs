/*
 * Builds a card for each distinct item of a gift, labelled with its count, and replaces the
 * previous gift's cards at every Show.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>Lays out the cards of a gift, each with how often it was drawn.</summary>
internal sealed class FreeRewardPopup : Popup
{
    private readonly GridLayout cards = new(columns: 3, new Vector2(66, 72), gap: 6);

    public FreeRewardPopup()
        : base("Free rewards", 256, 280)
    {
        Cancelled = Hide;
        Body.Add(new Well(228, 166, 14) { Position = new(0, 12) }).Add(new ScrollView(224, 162, cards) { Padding = 6 });
        Body.Add(CollectButton);
    }

    public SlabButton CollectButton { get; } = new("COLLECT", Hue.Green) { Position = new(0, -102) };

    public void Show(IEnumerable<ItemCardData> picks)
    {
        cards.DestroyChildren();
        // Equal items fall together: the picks A, B, A give two cards, marked x2 and x1.
        foreach (var (item, count) in picks.CountBy(static item => item))
        {
            var card = cards.Add(new PerkUI(60) { TakesPointer = false });
            card.SetUI(item);
            card.Add(new Label($"x{count}", TextStyles.Label) { Position = new(23, 25) });
        }

        // A gift without picks leaves nothing to collect, so the button is off, though the popup
        // can still be cancelled.
        CollectButton.Interactable = cards.Children.Count > 0;
        Show();
    }
}
