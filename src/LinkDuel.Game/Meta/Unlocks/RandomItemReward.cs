using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>A gift of items, drawn from those that the player has unlocked.</summary>
public sealed class RandomItemReward : Popup
{
    private readonly GameServices services;
    private readonly List<string> itemsToReward = [];
    private readonly GridLayout cards = new(columns: 3, new Vector2(66, 72), gap: 6);
    private readonly SlabButton collectButton;

    public RandomItemReward(GameServices services)
        : base("Free rewards", 256, 280)
    {
        (this.services, Cancelled) = (services, Hide);
        Body.Add(new Well(228, 166, 14) { Position = new(0, 12) }).Add(new ScrollView(224, 162, cards) { Padding = 6 });
        collectButton = Body.Add(new SlabButton("COLLECT", Hue.Green)
        {
            Position = new(0, -102),
            Clicked = CollectReward,
        });
    }

    /// <summary>Every pick so far, in the order drawn.</summary>
    public IReadOnlyList<string> ItemsToReward => itemsToReward;

    /// <summary>Adds, of each kind that is asked for, between the two amounts of picks.</summary>
    public void GenerateFreeRewards(bool boosters, bool perks, bool abilities, int minAmount, int maxAmount)
    {
        (bool IsWanted, string Prefix)[] kinds = [(boosters, "Booster_"), (perks, "Perk_"), (abilities, "Ability_")];
        foreach (var (_, prefix) in kinds.Where(static kind => kind.IsWanted))
        {
            Draw(prefix, Stage.LocalRandom.Range(minAmount, maxAmount + 1));
        }
    }

    public void ShowRewardItemPopup()
    {
        cards.DestroyChildren();
        foreach (var (itemId, count) in itemsToReward.CountBy(static itemId => itemId))
        {
            var card = cards.Add(new PerkUI(60) { TakesPointer = false });
            card.SetUI(services.Prefabs.FindItem(itemId)?.Card ?? ItemCardData.Unknown);
            card.Add(new Label($"x{count}", TextStyles.Label) { Position = new(23, 25) });
        }

        collectButton.Interactable = itemsToReward.Count > 0;
        Show();
    }

    public void CollectReward()
    {
        var overlay = Stage.Nodes.Single<LoadingCanvas>();
        collectButton.Interactable = false;
        overlay?.ShowLoadingScreen();
        Hide();
        services.Cloud.GrantPlayerItem(
            itemsToReward,
            _ =>
            {
                services.Inventory.SetupInventory();
                HideOverlay();
            },
            HideOverlay);

        void HideOverlay() => overlay.OrNull()?.HideLoadingScreen();
    }

    protected override void Awake() => Stage.Nodes.Claim(this);

    private void Draw(string prefix, int count)
    {
        var unlocked = services.Inventory.UnlockedItems;
        var candidates = unlocked.Where(id => id.Contains(prefix, StringComparison.Ordinal)).ToList();
        Log.LogDebug("plimb {Candidates}", candidates.Count);
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var index = Stage.LocalRandom.Range(0, candidates.Count);
            Log.LogDebug("plimb {Index} {ItemId}", index, candidates[index]);
            itemsToReward.Add(candidates[index]);
        }
    }
}
