using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Game.Meta.Leagues;

/// <summary>Names the rule set of the next matches. Shown, it is the developers' list to pick one from.</summary>
public sealed class Rulesets : Popup
{
    private readonly GameServices services;
    private readonly Column buttonHolder = new(gap: 5);

    public Rulesets(GameServices services)
        : base("Rule sets", 276, 420)
    {
        (this.services, Cancelled) = (services, Hide);
        Body.Add(new ScrollView(256, 356, buttonHolder) { Position = new(0, -16), Padding = 4 });
    }

    public int GetRules() => services.Settings.GetInt(Constants.Settings.RuleSet, ItemKeys.DefaultRuleSet);

    public void SetRules(int key)
    {
        services.RoomInfo.RoomValues[Constants.Key.RuleSet] = key;
        services.Settings.SetInt(Constants.Settings.RuleSet, key);
        Log.LogInformation("SetRules:: {Key}", key);
    }

    /// <summary>Lists the rule sets that may be picked, with the one in force lit, and shows them.</summary>
    public void Setup()
    {
        buttonHolder.DestroyChildren();
        foreach (var ruleSet in services.Prefabs.RuleSetsDict.Values.Where(static ruleSet => ruleSet.DebugEnable))
        {
            buttonHolder.Add(ButtonFor(ruleSet));
        }

        Show();
    }

    protected override void Awake() => Stage.Nodes.Usurp(this);

    private SlabButton ButtonFor(ScriptableDebugSettings ruleSet)
    {
        var button = new SlabButton(ruleSet.Key == GetRules() ? Hue.Blue : Hue.Night, 240, 56);
        button.Clicked = (() => SetRules(ruleSet.Key)) + (Action)Hide;
        var face = button.Slab.Top;
        face.Add(new Image(ruleSet.Icon, 40) { Position = new(-94, 0) });
        face.Add(new Label(ruleSet.Title, TextStyles.Label)
        {
            Size = new(180, 0),
            Position = new(22, 9),
            Align = TextAlign.Left,
        });
        face.Add(new Label(ruleSet.Description, TextStyles.Note with { Color = Color.White })
        {
            Size = new(180, 24),
            Position = new(22, -10),
            Align = TextAlign.Left,
            Wraps = true,
        });
        return button;
    }
}
