/*
 * Fills one popup from the data of a card, its texts, colours and pattern, with a preview playing
 * below. Two cards share the banner, one for boosters and one for every other kind, and Setup
 * activates exactly one of them. ShownCard reads that choice back, so the data and the animation
 * go to the card in view.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Meta.Items.Previews;
using LinkDuel.Game.PowerUps.Boosters;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>Tells of one item: its card at large, what it does, and a preview of it at work.</summary>
public sealed class InventoryItemPopupUI : Popup
{
    private const float BannerWidth = 226;
    private const float BannerHeight = 116;
    private const float PatternSide = 30;

    private readonly PrefabsCollection prefabs;
    private readonly Box fill = new(BannerWidth, BannerHeight, 12) { BorderWidth = 1.5f };
    private readonly Image rays = new("fx/rays", 250) { Alpha = 0.35f };
    private readonly Image glow = new("fx/glow", 170) { Alpha = 0.6f };
    private readonly BoosterUI itemCardBooster = new(74) { ShowsName = false, TakesPointer = false };
    private readonly PerkUI itemCardPerk = new(78) { ShowsName = false, TakesPointer = false };
    private readonly Label flairText = new("", TextStyles.Body) { Size = new(BannerWidth, 54), Wraps = true };
    private readonly PreviewPlayer video = new();
    private readonly Image pattern = new(null, BannerWidth, BannerHeight)
    {
        Mode = ImageMode.Tile,
        TileSize = new(PatternSide),
        Alpha = 0.13f,
    };

    public InventoryItemPopupUI(PrefabsCollection prefabs)
        : base("", 262, 392)
    {
        this.prefabs = prefabs;
        // The wallpaper is 7 smaller than the fill on each axis, 219 by 109. It clips its
        // children, because the rays (250) and the glow (170) are larger than that and would spill
        // over the border.
        var wallpaper = new Node { pattern, rays, glow };
        (wallpaper.Size, wallpaper.ClipsChildren) = (fill.Size - new Vector2(7), true);
        fill.Add(new Node { wallpaper, itemCardBooster, itemCardPerk });
        Body.Add(new Column(gap: 9) { fill, flairText, video }).Position = new Vector2(0, -12);
    }

    private ItemCard ShownCard => itemCardBooster.Active ? itemCardBooster : itemCardPerk;

    /// <summary>Opens the popup on the item that a card stands for.</summary>
    public void SetCustomUI(ItemCard card) => Setup(card.CustomUI);

    public void Setup(ItemCardData data)
    {
        (Title.Text, flairText.Text, pattern.Picture) = (data.DisplayName, data.Description, data.Pattern);
        fill.Gradient = new Gradient(data.FillColor, Color.Lerp(data.FillColor, Palette.Ink, 0.5f));
        (fill.Border, rays.Color, glow.Color) = (data.FrameColor, data.GlowColor, data.GlowColor);

        // This choice has to come before ShownCard is used below. ShownCard goes by
        // itemCardBooster.Active, so the data would otherwise land on the card of the previous
        // item's kind.
        var isBooster = data is ScriptableBooster;
        (itemCardBooster.Active, itemCardPerk.Active) = (isBooster, !isBooster);
        ShownCard.SetUI(data);

        Show();
        PlayAnimation("Intro");
        video.Play(prefabs.Previews[data.PreviewVideo]);
    }

    /// <inheritdoc cref="ItemCard.PlayAnimation"/>
    public void PlayAnimation(string state) => ShownCard.PlayAnimation(state);

    /// <summary>
    /// The rays make a whole turn, so the end of each loop meets its start without a jump.
    /// </summary>
    protected override void Awake() => rays.RotateTo(-360, 30).Loop();
}
