/*
 * Adds two buttons to the screen: one opens a picker whose choice is stored through the given
 * Rulesets, the other makes a random gift and pops it up.
 */
using LinkDuel.Game.Meta.Leagues.Views;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Game.Online.Menu;

namespace LinkDuel.Game.Meta.Leagues;

/// <summary>The developers' shortcuts on the play screen: the rule picker and a free gift.</summary>
public sealed class LeagueTools : Node
{
    private readonly RandomItemReward gift;

    public LeagueTools(GameServices services, MenuScreens screens, Rulesets rulesets)
    {
        var picker = Add(new RulePicker(services.Prefabs, rulesets));
        // The click runs Setup, which rebuilds the list each time, so the lit entry is the rule
        // set in force at that moment.
        screens.ButtonRuleSets = Add(Tool("RULES", Icons.Dice, y: -86, picker.Setup));
        Add(Tool("GIFT", Icons.Gift, y: -118, OfferGift));
        gift = Add(new RandomItemReward(services));
    }

    private static IconButton Tool(string name, Picture icon, float y, Action run) =>
        new(icon, Hue.Night, 26) { Name = name, Position = new(126, y), Clicked = run };

    private void OfferGift()
    {
        gift.GenerateFreeRewards(boosters: true, perks: true, abilities: true, minAmount: 1, maxAmount: 3);
        gift.ShowRewardItemPopup();
    }
}
