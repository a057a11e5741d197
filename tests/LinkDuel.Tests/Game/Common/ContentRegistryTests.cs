/*
 * Checks how content is looked up by key and how faulty keys are reported when a content folder
 * loads. The lookups read the shipped content, while the faults are planted in a temporary copy.
 */
using LinkDuel.Engine.Content;
using LinkDuel.Game;
using LinkDuel.Game.Common;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Common;

public sealed class ContentRegistryTests
{
    private static PrefabsCollection Shipped => World.ShippedContent.Prefabs;

    [Fact]
    public void AKeyThatIsNotThereReadsAsNothing() =>
        Assert.Equal((null, null), (Shipped.GetItem(999), Shipped.GetRuleSet(1999)));

    /// <summary>
    /// Only "Junior III" has a rule set of its own here; an unlisted league and an empty name fall
    /// back to the default key.
    /// </summary>
    [Theory]
    [InlineData("Junior III", 1010)]
    [InlineData("Senior IX", ItemKeys.DefaultRuleSet)]
    [InlineData("", ItemKeys.DefaultRuleSet)]
    public void ALeagueWithoutARuleSetOfItsOwnPlaysTheNormalOne(string league, int ruleSet) =>
        Assert.Equal(ruleSet, Shipped.GetScriptableRulesetByLeagueId(league).Key);

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    [InlineData(5999, true)]
    [InlineData(6000, false)]
    public void AKindsKeysRunFromItsThousandToTheNext(int key, bool isPerk) =>
        Assert.Equal(isPerk, ItemKeys.Perks.Contains(key));

    [Fact]
    public void EveryBrokenRuleOfTheKeysIsReported()
    {
        // Four separate mistakes go into one copy, and loading must gather them all into a single
        // exception, in this order. The duplicate is planted in item-drop.json but reported for
        // slot-machine.json, which finds 3001 taken. Moving 9009 to 9011 leaves a hole in the
        // avatars' keys.
        using var content = TempFolder.CopyOf(GameContent.DefaultFolder);
        content.Replace("perks/destroy.json", "\"key\": 5004", "\"key\": 6004");
        content.Replace("boosters/item-drop.json", "\"key\": 3003", "\"key\": 3001");
        content.Replace("bot-avatars/maple.json", "\"key\": 9009", "\"key\": 9011");
        content.Replace("league-rule-sets.json", "\"Junior III\": 1010", "\"Junior III\": 1999");

        var faults = Assert.Throws<ContentException>(() => GameContent.Load(content.Path)).Faults;
        Assert.Equal(
            [
                "boosters/slot-machine.json: the key 3001 is taken",
                "perks/destroy.json: the key 6004 is not from 5000 to 5999",
                "league-rule-sets.json: Junior III: nothing has the key 1999",
                "bot-avatars: the keys have a gap",
            ],
            faults);
    }
}
