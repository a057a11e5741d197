namespace LinkDuel.Game.Meta.Leagues;

/// <summary>Names the rule set of the next matches. A single of the menu scene.</summary>
public sealed class Rulesets(GameServices services) : Node
{
    public int GetRules() => services.Settings.GetInt(Constants.Settings.RuleSet, ItemKeys.DefaultRuleSet);

    public void SetRules(int key)
    {
        services.RoomInfo.RoomValues[Constants.Key.RuleSet] = key;
        services.Settings.SetInt(Constants.Settings.RuleSet, key);
        Log.LogInformation("SetRules:: {Key}", key);
    }

    protected override void Awake() => Stage.Nodes.Usurp(this);
}
