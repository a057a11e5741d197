/*
 * Picks random item ids from the unlocked inventory, shows them as cards in a popup and has the
 * backend grant them when the player collects. GenerateFreeRewards must run before
 * ShowRewardItemPopup, since both the popup and the grant read the list it fills. Picks add up
 * over several calls, because nothing here empties the list.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Meta.Unlocks;

/// <summary>A gift of items, drawn from those that the player has unlocked.</summary>
public sealed class RandomItemReward : Node
{
    private readonly GameServices services;
    private readonly List<string> itemsToReward = [];
    private readonly FreeRewardPopup popup = new();

    public RandomItemReward(GameServices services)
    {
        this.services = services;
        Add(popup).CollectButton.Clicked = CollectReward;
    }

    /// <summary>Every pick so far, in the order drawn.</summary>
    public IReadOnlyList<string> ItemsToReward => itemsToReward;

    /// <summary>Adds, of each kind that is asked for, between the two amounts of picks.</summary>
    public void GenerateFreeRewards(bool boosters, bool perks, bool abilities, int minAmount, int maxAmount)
    {
        (bool IsWanted, string Prefix)[] kinds = [(boosters, "Booster_"), (perks, "Perk_"), (abilities, "Ability_")];
        foreach (var (_, prefix) in kinds.Where(static kind => kind.IsWanted))
        {
            // The upper bound of Range is exclusive, hence the 1: amounts of 1 and 3 become
            // Range(1, 4), which gives 1, 2 or 3.
            Draw(prefix, Stage.LocalRandom.Range(minAmount, maxAmount + 1));
        }
    }

    public void ShowRewardItemPopup() =>
        popup.Show(itemsToReward.Select(itemId => services.Prefabs.FindItem(itemId)?.Card ?? ItemCardData.Unknown));

    public void HideRewardItemPopup() => popup.Hide();

    public void CollectReward()
    {
        var overlay = Stage.Nodes.Single<LoadingCanvas>();
        // Disabled before the request goes out, so that a second click cannot ask for the same
        // grant again.
        popup.CollectButton.Interactable = false;
        overlay?.ShowLoadingScreen();
        HideRewardItemPopup();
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
        // A pick stays among the candidates, so one item can be drawn more than once. With no
        // candidates the loop ends at once and the kind adds nothing.
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var index = Stage.LocalRandom.Range(0, candidates.Count);
            Log.LogDebug("plimb {Index} {ItemId}", index, candidates[index]);
            itemsToReward.Add(candidates[index]);
        }
    }
}
