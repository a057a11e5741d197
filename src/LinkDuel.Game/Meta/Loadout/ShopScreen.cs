using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>The shop: a shelf for each kind of item, with room under every card for its buy button.</summary>
public sealed class ShopScreen : Node
{
    private const float Width = 284;
    private const float Height = 376;
    private const float ShelfWidth = Width - 8;
    private const int FewestColumns = 4;
    private const int MostColumns = 5;

    /// <summary>The share of its cell's width that a card takes.</summary>
    private const float CardShare = 0.8f;

    /// <summary>The room that a buy button takes below its card, as a share of the card's width.</summary>
    private const float ButtonShare = 0.5f;

    private readonly List<CardShelf> shelves = [];

    public ShopScreen(GameServices services)
    {
        var list = new Column(gap: 5);
        foreach (var kind in StoredLoadout.Kinds)
        {
            list.Add(new Label(KindTexts.Of(kind).Title, TextStyles.Heading));
            list.Add(NewShelf(services, kind));
        }

        Add(new Label("Shop", TextStyles.Title) { Position = new(0, 196) });
        var well = Add(new Well(Width, Height, 16) { Position = new(0, -12) });
        well.Add(new ScrollView(Width, Height - 4, list) { Padding = 6 });
    }

    public IReadOnlyList<CardShelf> Shelves => shelves;

    /// <summary>Cards shrink a little if that keeps their kind on one row.</summary>
    private Node NewShelf(GameServices services, CategoryType kind)
    {
        var items = services.Prefabs.ItemsOf(kind).ToList();
        var columns = Math.Clamp(items.Count, FewestColumns, MostColumns);
        var cardWidth = ShelfWidth / columns * CardShare;
        var buttonRoom = cardWidth * ButtonShare;
        var cardHeight = cardWidth * (kind == CategoryType.Booster ? BoosterUI.Aspect : PerkUI.Aspect);
        var cell = new Vector2(ShelfWidth / columns, cardHeight + buttonRoom + 10);

        var shelf = new CardShelf(services, items, columns, cell, cardWidth) { Position = new(0, buttonRoom / 2) };
        shelves.Add(shelf);
        var holder = new Node { Size = shelf.Size };
        holder.Add(shelf);
        return holder;
    }
}
