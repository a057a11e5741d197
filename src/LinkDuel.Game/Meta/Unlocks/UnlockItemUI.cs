/*
 * Runs the celebration for one unlocked item, with a booster card and a perk card sharing the
 * spotlight. The three public Unlock methods differ in card, title and analytics event, and leave
 * the rest to the private Unlock. That method first shows an unknown item, then hands Open a
 * callback that paints the real one.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>Turns up the card of a newly unlocked booster, square ability or perk, for the player to claim.</summary>
public sealed class UnlockItemUI : Celebration
{
    public const float UnlockDelay = 3;

    private readonly GameServices services;
    private readonly BoosterUI boosterCard = new(125) { TakesPointer = false, ShowsName = false };
    private readonly PerkUI perkCard = new(135) { TakesPointer = false, ShowsName = false };
    private readonly Box wash = new(Screen.CoverSize.X, Screen.CoverSize.Y) { Alpha = 0.6f };
    private readonly Image pattern = new(null, 1600, 1000) { Mode = ImageMode.Tile, TileSize = new(60), Alpha = 0.1f };
    private readonly Label name = new("", TextStyles.Headline) { Size = new(260, 0), Position = new(0, -42) };
    private readonly Label description = new("", TextStyles.Body) { Size = new(216, 50), Wraps = true };

    public UnlockItemUI(GameServices services)
    {
        this.services = services;
        Scenery.Add(wash);
        Scenery.Add(pattern);
        Spotlight.Prize.Add(boosterCard);
        Spotlight.Prize.Add(perkCard);
        Details.Add(name);
        Details.Add(new Well(240, 62, 14) { Position = new(0, -102) }).Add(description);
        Details.Add(new SlabButton("CLAIM", Hue.Green, 160, 48)
        {
            Position = new(0, -190),
            Clicked = Claim,
            ClickSound = null,
        });
    }

    /// <summary>The item that is being unlocked, or was last.</summary>
    public ItemCardData? Item { get; private set; }

    public void UnlockBooster(ItemCardData booster)
    {
        Unlock(booster, boosterCard, "New booster!");
        services.Events.LogBoosterUnlockEvent(booster.ItemId);
    }

    /// <summary>
    /// Abilities have no card of their own and borrow the perk card.
    /// </summary>
    public void UnlockAbility(ItemCardData ability)
    {
        Unlock(ability, perkCard, "New ability!");
        services.Events.LogAbilityUnlockEvent(ability.ItemId);
    }

    public void UnlockPerk(ItemCardData perk)
    {
        Unlock(perk, perkCard, "New perk!");
        services.Events.LogPerkUnlockEvent(perk.ItemId);
    }

    public void Claim() => Collect();

    protected override void Awake() => Stage.Nodes.Claim(this);

    /// <summary>
    /// Both cards sit in the same holder, so exactly the one passed in is made active. It must be
    /// boosterCard or perkCard, or neither would show.
    /// </summary>
    private void Unlock(ItemCardData item, ItemCard card, string title)
    {
        (Item, boosterCard.Active, perkCard.Active) = (item, card == boosterCard, card == perkCard);
        // Painted before opening, so that the name, colours and card of the last unlock do not
        // show while the new item is still a secret.
        Paint(card, ItemCardData.Unknown);
        Open(title, UnlockDelay, () =>
        {
            Paint(card, item);
            this.PlaySound("unlock_item");
        });
        // Signed out, the celebration and its event still run, but the inventory is left alone.
        // Signed in, the item is unlocked here and does not wait for the player to press CLAIM.
        if (services.Cloud.IsSignedIn)
        {
            services.Inventory.Unlock(item.ItemId);
        }
    }

    private void Paint(ItemCard card, ItemCardData item)
    {
        card.SetUI(item);
        (name.Text, description.Text) = (item.DisplayName, item.Description);
        (pattern.Picture, wash.Fill, Spotlight.Glow) = (item.Pattern, item.FillColor, item.GlowColor);
    }
}
