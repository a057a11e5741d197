using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>The developers' list of rule sets, to play another than the league's.</summary>
public sealed class RulePicker : Popup
{
    private readonly PrefabsCollection prefabs;
    private readonly Rulesets rulesets;
    private readonly Column buttonHolder = new(gap: 5);

    public RulePicker(PrefabsCollection prefabs, Rulesets rulesets)
        : base("Rule sets", 276, 420)
    {
        (this.prefabs, this.rulesets, Cancelled) = (prefabs, rulesets, Hide);
        Body.Add(new ScrollView(256, 356, buttonHolder) { Position = new(0, -16), Padding = 4 });
    }

    /// <summary>Lists the rule sets that may be picked, with the one in force lit, and shows them.</summary>
    public void Setup()
    {
        buttonHolder.DestroyChildren();
        foreach (var ruleSet in prefabs.RuleSetsDict.Values.Where(static ruleSet => ruleSet.DebugEnable))
        {
            buttonHolder.Add(ButtonFor(ruleSet));
        }

        Show();
    }

    private SlabButton ButtonFor(ScriptableDebugSettings ruleSet)
    {
        var button = new SlabButton(ruleSet.Key == rulesets.GetRules() ? Hue.Blue : Hue.Night, 240, 60);
        button.Slab.Top.Add(new RuleSetSummary(width: 224)).Show(ruleSet);
        button.Clicked = () =>
        {
            rulesets.SetRules(ruleSet.Key);
            Hide();
        };
        return button;
    }
}
