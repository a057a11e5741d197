/*
 * Compares the trophies before and after the last change, asks the backend for the rewards in
 * between, and shows popups for what it grants. CheckRewards is the way in: it grants the new
 * rewards, starts a sweep for earlier ones that are still locked, and then looks for a change of
 * league. Grants come back through TakeGrant, which queues their items for UnlockPendingRewards to
 * reveal. The two flags keep a second run of either celebration from starting and make the items
 * wait for the league popup.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Online.Menu;

namespace LinkDuel.Game.Meta.Leagues;

/// <summary>
/// Has the rewards of the last trophy change granted, and celebrates them and a new league, one at a time.
/// </summary>
public sealed class LeagueRewards(GameServices services, MenuScreens screens) : Node
{
    private const float PauseBetweenPopups = 1;
    private const float PauseAfterLeague = 0.5f;

    private readonly Queue<string> itemsToUnlock = [];
    /// <summary>
    /// The bundles requested by this node, answered or not, so that the sweep does not ask for them
    /// twice.
    /// </summary>
    private readonly HashSet<string> asked = [];
    private readonly UnlockLeagueUI leaguePopup = new(services.Prefabs.Backdrops);
    private readonly UnlockItemUI itemPopup = new(services);
    private bool isUnlockingItems;
    private bool isUnlockingLeague;

    private BackendPlayerStats Stats => services.PlayerStats;

    private int TrophiesBefore => Stats.Trophies - Stats.LastTrophiesChange;

    /// <summary>Runs whenever the menu's progress is set up: the league check each time, a grant only once.</summary>
    public void CheckRewards(LeagueLadder ladder)
    {
        Log.LogInformation("CheckRewards");
        Log.LogDebug("CheckRewards at trophies {Trophies}", Stats.Trophies);
        if (!Stats.LastChangeRewarded)
        {
            // Set before the answer is in, so that another check in the meantime does not grant
            // the same change again.
            Stats.LastChangeRewarded = true;
            // The lower bound is left out and the upper one counts: from 90 to 120, rewards at 100
            // and 120 are granted, one at 90 is not. After a loss the range is empty.
            Grant(ladder.RewardsPassed(TrophiesBefore, Stats.Trophies));
        }

        // The lower of the two counts keeps the rewards just granted out of the sweep: from 90 to
        // 120 it ends at 90, and from 120 to 90 as well.
        this.Run(GrantMissedRewards(ladder.RewardsPassed(int.MinValue, Math.Min(TrophiesBefore, Stats.Trophies))));
        CheckProgress(ladder);
    }

    protected override void Awake()
    {
        Add(leaguePopup);
        Add(itemPopup);
    }

    /// <summary>
    /// A change of trophies is forgotten when the game is closed on its results, or when the next match starts before
    /// the check. Its reward would then stay locked for good.
    /// </summary>
    private IEnumerable<Wait> GrantMissedRewards(IEnumerable<BackendLeagueRewards> earned)
    {
        yield return Wait.Until(() => services.GameItems.IsGameItemsFetched);

        // A second check of this visit finds the first one's grants still on their way.
        var inventory = services.Inventory;
        // The filter runs lazily while Grant adds to the asked set, so a bundle that occurs twice
        // in the sweep is requested once.
        Grant(earned.Where(reward => !inventory.IsUnlocked(reward.RewardBundle) && !asked.Contains(reward.RewardBundle)));
    }

    private void Grant(IEnumerable<BackendLeagueRewards> rewards)
    {
        foreach (var reward in rewards)
        {
            asked.Add(reward.RewardBundle);
            Log.LogDebug("leagueRewards_dict.ContainsKey(i) {Found}", true);
            services.Cloud.GrantPlayerItem([reward.RewardBundle], TakeGrant);
        }
    }

    private void TakeGrant(GrantResult grant)
    {
        var itemIds = services.Inventory.UnlockGranted(grant);
        // The answer may come after the menu is gone. The inventory has taken the items by then;
        // only the popups are dropped.
        if (IsDestroyed)
        {
            return;
        }

        foreach (var itemId in itemIds)
        {
            itemsToUnlock.Enqueue(itemId);
        }

        services.Inventory.SetupInventory();
        // A run that is already going takes the new items from the same queue.
        if (itemsToUnlock.Count > 0 && !isUnlockingItems)
        {
            this.Run(UnlockPendingRewards());
        }
    }

    private IEnumerable<Wait> UnlockPendingRewards()
    {
        Log.LogInformation("UnlockPendingRewards");
        isUnlockingItems = true;
        yield return Wait.Until(() => !isUnlockingLeague);
        while (itemsToUnlock.TryDequeue(out var itemId))
        {
            Reveal(itemId);
            // An id that matches no prefab opens no popup, so there may be nothing to wait for,
            // and the next id follows without a pause.
            if (!itemPopup.IsCollected)
            {
                yield return Wait.Until(() => itemPopup.IsCollected);
                yield return Wait.Seconds(PauseBetweenPopups);
            }
        }

        isUnlockingItems = false;
    }

    private void Reveal(string itemId)
    {
        foreach (var found in services.Prefabs.ItemsWithId(itemId))
        {
            Action<ItemCardData> unlock = found.Category switch
            {
                CategoryType.Booster => itemPopup.UnlockBooster,
                CategoryType.Ability => itemPopup.UnlockAbility,
                _ => itemPopup.UnlockPerk,
            };
            unlock(found.Card);
        }
    }

    private void CheckProgress(LeagueLadder ladder)
    {
        // The pattern also tests for null, which ChangeBetween returns when the league is the same
        // or when either one draws its modifier.
        if (!isUnlockingLeague && ladder.ChangeBetween(TrophiesBefore, Stats.Trophies) is var (before, after))
        {
            services.Events.LogMixerFinishedEvent(before.Row.MixerId);
            this.Run(UnlockLeague(before, after));
            services.Events.LogMixerUnlockEvent(after.Row.MixerId);
        }
    }

    private IEnumerable<Wait> UnlockLeague(League before, League after)
    {
        isUnlockingLeague = true;
        screens.Select(MenuTab.Leagues);
        leaguePopup.UnlockLeague(
            services.Prefabs.GetScriptableRulesetByLeagueId(before.LeagueName),
            services.Prefabs.GetScriptableRulesetByLeagueId(after.LeagueName),
            after.LeagueName);
        yield return Wait.Until(() => leaguePopup.IsCollected);
        // Makes the trophies before equal to those now, so that the next check finds no change and
        // does not celebrate this league again.
        Stats.LastTrophiesChange = 0;
        // The flag is still up during this pause, which keeps waiting item popups from following
        // at once.
        yield return Wait.Seconds(PauseAfterLeague);
        isUnlockingLeague = false;
    }
}
