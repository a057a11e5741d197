using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>The shop: the cards of all three kinds, the unlocked ones with their buy buttons.</summary>
public sealed class ShopScreen : Node
{
    private const float Width = 284;
    private const float Height = 368;
    private const float CardWidth = 54;

    /// <summary>The room that a buy button takes below its card.</summary>
    private const float ButtonRoom = 22;

    /// <param name="bought">Told of every item that was bought.</param>
    public ShopScreen(GameServices services, Action<IEquippable> bought)
    {
        var purchase = Add(new ItemPurchase(services, bought));
        Shelves = [.. StoredLoadout.Kinds.Select(kind =>
            new CardShelf(services, services.Prefabs.ItemsOf(kind), columns: 4, cell: new(68, 107), CardWidth))];
        foreach (var (item, card) in Shelves.SelectMany(static shelf => shelf.Cards))
        {
            card.Controls?.OfferForSale(() => purchase.Buy(item));
        }

        var list = new Column(gap: 0);
        foreach (var (kind, shelf) in StoredLoadout.Kinds.Zip(Shelves))
        {
            list.Add(new Label(KindTexts.Of(kind).Title, TextStyles.Heading));
            list.Add(new Node { shelf }).Size = shelf.Size;
            shelf.Position = new Vector2(0, ButtonRoom / 2);
        }

        Add(new Label("Shop", TextStyles.Title) { Position = new(0, 194) });
        var well = Add(new Well(Width, Height, 16) { Position = new(0, -10) });
        well.Add(new ScrollView(Width, Height - 4, list) { Padding = 8 });
    }

    public IReadOnlyList<CardShelf> Shelves { get; }
}
