using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>One tab of the loadout: the cards of a kind, and a word on how that kind is used.</summary>
internal sealed class LoadoutPage : Node
{
    private const float Width = 280;
    private const float ListHeight = 262;
    private const float FadeSeconds = 0.2f;

    public LoadoutPage(GameServices services, CategoryType kind)
    {
        var texts = KindTexts.Of(kind);
        var items = services.Prefabs.ItemsOf(kind).ToList();
        Shelf = items.Count <= 4
            ? new CardShelf(services, items, columns: 2, cell: new(116, 120), cardWidth: 80)
            : new CardShelf(services, items, columns: 3, cell: new(89, 120), cardWidth: 72);
        Add(new Column(gap: 8)
        {
            new Well(Width, ListHeight, 16) { new ScrollView(Width, ListHeight - 4, Shelf) { Padding = 8 } },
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

    protected override void OnEnable()
    {
        Shelf.Alpha = 0;
        Shelf.FadeTo(1, FadeSeconds);
    }
}
