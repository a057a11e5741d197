using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Common;

/// <summary>The registry of keyed content. The thousands of a key say which table it belongs to.</summary>
public sealed class PrefabsCollection
{
    internal PrefabsCollection(ContentReader content)
    {
        CharactersDict = content.ReadTable<ScriptableCharacter>("characters", ItemKeys.Characters);
        BotProfilesDict = content.ReadTable<BotAvatar>("bot-avatars", ItemKeys.BotProfiles);
        RuleSetsDict = content.ReadTable<ScriptableDebugSettings>("rule-sets", ItemKeys.RuleSets);
        content.CheckConsecutive("characters", CharactersDict.Keys);
        content.CheckConsecutive("bot-avatars", BotProfilesDict.Keys);
    }

    public IReadOnlyDictionary<int, ScriptableCharacter> CharactersDict { get; }

    public IReadOnlyDictionary<int, BotAvatar> BotProfilesDict { get; }

    public IReadOnlyDictionary<int, ScriptableDebugSettings> RuleSetsDict { get; }

    public ScriptableDebugSettings? GetRuleSet(int key) => RuleSetsDict.GetValueOrDefault(key);
}
