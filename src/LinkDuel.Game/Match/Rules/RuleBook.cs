using LinkDuel.Engine.Storage;

namespace LinkDuel.Game.Match.Rules;

/// <summary>
/// The rule sets as this game plays them: the registry's, except where the rule editor has changed one. The registry
/// is shared and read-only, so the edits are kept here, until the game ends.
/// </summary>
public sealed class RuleBook(PrefabsCollection prefabs, SettingsStore settings)
{
    private readonly Dictionary<int, ScriptableDebugSettings> edited = [];

    /// <summary>The rule set that the stored settings name.</summary>
    public ScriptableDebugSettings Stored => this[settings.GetInt(Constants.Settings.RuleSet, ItemKeys.DefaultRuleSet)];

    /// <summary>The rule set of a key, or the normal one when there is none.</summary>
    public ScriptableDebugSettings this[int key] =>
        edited.GetValueOrDefault(key) ?? prefabs.GetRuleSet(key) ?? this[ItemKeys.DefaultRuleSet];

    public void Edit(ScriptableDebugSettings ruleSet) => edited[ruleSet.Key] = ruleSet;
}
