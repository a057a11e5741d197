/*
 * Builds the loadout, the shop and the equipped cards inside the menu's screens, and wires the
 * cards to selection, the item popup and the purchase. Select changes services.Loadout first and
 * then calls TryUpdateInventory, which redraws the equipped cards and the shelves. Awake ties the
 * same refresh to the inventory's signals and to changes of screen and tab. Showing an item's
 * details hides the loadout, and HideItemInfo brings it back.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Online.Menu;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>
/// Keeps the menu's cards in line with the inventory, and answers their buttons: those of the loadout, those of the
/// shop, and the equipped ones of the play screen.
/// </summary>
public sealed class InventoryUI : Node
{
    private readonly GameServices services;
    private readonly MenuScreens screens;
    private readonly LoadoutScreen loadout;
    private readonly EquippedCards equipped;
    private readonly List<CardShelf> shelves;

    public InventoryUI(GameServices services, MenuScreens screens)
    {
        (this.services, this.screens) = (services, screens);
        loadout = screens.Inventory.Add(new LoadoutScreen(services));
        equipped = screens.Play.Add(new EquippedCards(services) { Position = new(0, -100) });
        var shop = screens.Shop.Add(new ShopScreen(services));
        // A paid purchase ends in Select, so a bought item passes the same unlock check and
        // refresh as a clicked one.
        var purchase = Add(new ItemPurchase(services, Select));
        ItemPopup = Add(new InventoryItemPopupUI(services.Prefabs) { Cancelled = HideItemInfo });

        shelves = [.. loadout.Shelves, .. shop.Shelves];
        // The cards have no click sound of their own, because Select plays "equip" itself and only
        // for an unlocked item.
        foreach (var (item, card) in shelves.SelectMany(static shelf => shelf.Cards))
        {
            (card.ClickSound, card.Clicked) = (null, () => Select(item, card));
            card.Controls?.InfoButton.Clicked = () => ShowItemInfo(card);
        }

        foreach (var (item, card) in shelves.SelectMany(static shelf => shelf.Cards))
        {
            card.Controls?.OfferForSale(() => purchase.Buy(item, card));
        }

        // The loadout shows a card's buttons once it is chosen; the shop shows them all.
        foreach (var card in loadout.Shelves.SelectMany(static shelf => shelf.Cards.Values))
        {
            card.Controls?.ShowsButtonsWhenSelected = true;
        }

        // A card's index doubles as its loadout tab. EquippedCards and LoadoutScreen both follow
        // the order of StoredLoadout.Kinds, and the match holds only while they do.
        foreach (var (tab, card) in equipped.Cards.Index())
        {
            screens.BindLoadout(tab, card);
        }
    }

    public InventoryItemPopupUI ItemPopup { get; }

    private Inventory Inventory => services.Inventory;

    /// <summary>Refreshes every card, unless the inventory was never asked for.</summary>
    public void TryUpdateInventory()
    {
        if (Inventory.Status != InventoryStatus.Empty)
        {
            // The equipment goes first, so that the loadout has been validated by the time the
            // shelves refresh.
            UpdateEquipment();
            shelves.ForEach(static shelf => shelf.Refresh());
        }
    }

    /// <summary>Equips an item that is unlocked, however many uses it has.</summary>
    public void Select(IEquippable item, ItemCard card)
    {
        if (!Inventory.IsUnlocked(item.Card.ItemId))
        {
            card.Refuse();
            return;
        }

        services.Loadout.Equip(item);
        this.PlaySound("equip");
        TryUpdateInventory();
    }

    public void ShowItemInfo(ItemCard card)
    {
        loadout.Visible = false;
        ItemPopup.SetCustomUI(card);
    }

    public void HideItemInfo()
    {
        ItemPopup.Hide();
        ShowInventory();
    }

    public void ShowInventory() => loadout.Visible = true;

    protected override void Awake()
    {
        // A node whose claim fails gets none of these subscriptions.
        if (Stage.Nodes.Claim(this))
        {
            loadout.Tabs.Switched = Revisit;
            screens.Selected.Subscribe(this, _ => Revisit());
            screens.LoadoutTabSelected.Subscribe(this, loadout.Tabs.SetTab);
            Inventory.OnInventorySetup.Subscribe(this, TryUpdateInventory);
            Inventory.OnGrantConfirmed.Subscribe(this, TryUpdateInventory);
        }
    }

    protected override void Start()
    {
        // A name that the backend missed or refused earlier in the run is sent again when the menu
        // starts.
        if (services.Nickname.NameUpdateFailed)
        {
            services.Nickname.UpdateNickname(services.Nickname.Nickname);
        }

        TryUpdateInventory();
    }

    /// <summary>
    /// Closing the popup also makes the loadout visible, so leaving a screen with the details open
    /// does not leave the loadout hidden.
    /// </summary>
    private void Revisit()
    {
        TryUpdateInventory();
        HideItemInfo();
    }

    private void UpdateEquipment()
    {
        // Until the inventory is ready the loadout is not checked against it, and equipped.Refresh
        // hides the equipped cards.
        if (Inventory.IsSetAndReady)
        {
            services.Loadout.Validate(Inventory.IsUnlocked);
        }

        equipped.Refresh();
    }
}
