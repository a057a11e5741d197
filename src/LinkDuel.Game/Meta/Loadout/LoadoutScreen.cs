/*
 * Adds a page and a tab for each entry of StoredLoadout.Kinds, and gathers the pages' shelves so
 * that InventoryUI can wire and refresh their cards.
 */
using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>The loadout: a tab for each kind of item.</summary>
public sealed class LoadoutScreen : Node
{
    private readonly List<CardShelf> shelves = [];

    public LoadoutScreen(GameServices services)
    {
        Add(new Label("Loadout", TextStyles.Title) { Position = new(0, 196) });
        Add(Tabs);
        // The order of the kinds decides the tab indexes that the equipped cards rely on.
        foreach (var kind in StoredLoadout.Kinds)
        {
            var page = Add(new LoadoutPage(services, kind));
            Tabs.AddTab(KindTexts.Of(kind).Title, page);
            shelves.Add(page.Shelf);
        }
    }

    public TabNavigation Tabs { get; } = new() { Position = new(0, 158) };

    public IReadOnlyList<CardShelf> Shelves => shelves;
}
