using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>One tab of the loadout: the cards of a kind, and a word on how that kind is used.</summary>
internal sealed class LoadoutPage : Node
{
    private const float Width = 280;
    private const float ListHeight = 262;
    private const float FadeSeconds = 0.2f;
    private const float ButtonShare = 0.5f;
    private const float CellMargin = 8;

    public LoadoutPage(GameServices services, CategoryType kind)
    {
        var texts = KindTexts.Of(kind);
        // Each card is put before those of the earlier items, so the last item comes first.
        var items = services.Prefabs.ItemsOf(kind).Reverse().ToList();
        Shelf = items.Count <= 4 ? NewShelf(services, kind, items, 2, 116, 66) : NewShelf(services, kind, items, 3, 89, 66);
        Add(new Column(gap: 8)
        {
            new Well(Width, ListHeight, 16) { new ScrollView(Width, ListHeight - 4, Holding(Shelf)) { Padding = 8 } },
            new Well(Width, 58, 16)
            {
                new Row(gap: 10)
                {
                    new Image(texts.Icon, 38),
                    new Label(texts.Explanation, TextStyles.Body)
                    {
                        Size = new(205, 48),
                        Wraps = true,
                        Align = TextAlign.Left,
                    },
                },
            },
        }).Position = new Vector2(0, -28);
    }

    public CardShelf Shelf { get; }

    /// <summary>Scrolls the shelf as it stands, a little above its cells' middle.</summary>
    private static Node Holding(CardShelf shelf)
    {
        var holder = new Node { Size = shelf.Size };
        holder.Add(shelf);
        return holder;
    }

    /// <summary>A card's buttons show below it once it is selected, so every cell has room for them.</summary>
    private static CardShelf NewShelf(
        GameServices services, CategoryType kind, List<IEquippable> items, int columns, float cellWidth, float cardWidth)
    {
        var aspect = kind == CategoryType.Booster ? BoosterUI.Aspect : PerkUI.Aspect;
        var buttonRoom = cardWidth * ButtonShare;
        var cell = new Vector2(cellWidth, (cardWidth * aspect) + buttonRoom + CellMargin);
        return new CardShelf(services, items, columns, cell, cardWidth) { Position = new(0, buttonRoom / 2) };
    }

    protected override void OnEnable()
    {
        Shelf.Alpha = 0;
        Shelf.FadeTo(1, FadeSeconds);
    }
}
