using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.Menu;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>
/// The loadout screen, on which one item of each kind is equipped. It also keeps the menu's other cards in line with
/// the inventory: the equipped ones of the play screen, and those of the shop.
/// </summary>
public sealed class InventoryUI : Node
{
    private readonly GameServices services;
    private readonly MenuScreens screens;
    private readonly Node inventoryBase = [];
    private readonly TabNavigation tabs = new() { Position = new(0, 158) };
    private readonly List<CardShelf> shelves = [];
    private readonly EquippedCards equipped;

    public InventoryUI(GameServices services, MenuScreens screens)
    {
        (this.services, this.screens) = (services, screens);
        Add(inventoryBase).Add(new Label("Loadout", TextStyles.Title) { Position = new(0, 194) });
        inventoryBase.Add(tabs);
        foreach (var kind in StoredLoadout.Kinds)
        {
            var page = inventoryBase.Add(new LoadoutPage(services, kind));
            tabs.AddTab(KindTexts.Of(kind).Title, page);
            shelves.Add(page.Shelf);
        }

        shelves.AddRange(screens.Shop.Add(new ShopScreen(services, Select)).Shelves);
        foreach (var (item, card) in shelves.SelectMany(static shelf => shelf.Cards))
        {
            (card.ClickSound, card.Clicked) = (null, () => Select(item));
            card.Controls?.InfoButton.Clicked = () => ShowItemInfo(item);
        }

        equipped = screens.Play.Add(new EquippedCards(services) { Position = new(0, -100) });
        foreach (var (tab, card) in equipped.Cards.Index())
        {
            screens.BindLoadout(tab, card);
        }

        ItemPopup = screens.Add(new InventoryItemPopupUI(services.Prefabs) { Cancelled = HideItemInfo });
    }

    public InventoryItemPopupUI ItemPopup { get; }

    private Inventory Inventory => services.Inventory;

    /// <summary>Refreshes every card, unless the inventory was never asked for.</summary>
    public void TryUpdateInventory()
    {
        if (Inventory.Status != InventoryStatus.Empty)
        {
            UpdateEquipment();
            shelves.ForEach(static shelf => shelf.Refresh());
        }
    }

    /// <summary>Equips an item that is unlocked, however many uses it has.</summary>
    public void Select(IEquippable item)
    {
        var isUnlocked = Inventory.IsUnlocked(item.Card.ItemId);
        this.PlaySound(isUnlocked ? "equip" : "denied");
        if (isUnlocked)
        {
            services.Loadout.Equip(item);
            TryUpdateInventory();
        }
    }

    public void ShowItemInfo(IEquippable item)
    {
        inventoryBase.Visible = false;
        ItemPopup.Setup(item);
    }

    public void HideItemInfo()
    {
        ItemPopup.Hide();
        ShowInventory();
    }

    public void ShowInventory() => inventoryBase.Visible = true;

    protected override void Awake()
    {
        if (Stage.Nodes.Claim(this))
        {
            tabs.Switched = Revisit;
            screens.Selected.Subscribe(this, _ => Revisit());
            screens.LoadoutTabSelected.Subscribe(this, tabs.SetTab);
            Inventory.OnInventorySetup.Subscribe(this, TryUpdateInventory);
            Inventory.OnItemAdded.Subscribe(this, TryUpdateInventory);
        }
    }

    protected override void Start()
    {
        if (services.Nickname.NameUpdateFailed)
        {
            services.Nickname.UpdateNickname(services.Nickname.Nickname);
        }

        TryUpdateInventory();
    }

    private void Revisit()
    {
        TryUpdateInventory();
        HideItemInfo();
    }

    private void UpdateEquipment()
    {
        if (Inventory.IsSetAndReady)
        {
            services.Loadout.Validate(Inventory.IsUnlocked);
        }

        equipped.Refresh();
    }
}
