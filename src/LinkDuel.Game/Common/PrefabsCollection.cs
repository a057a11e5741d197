using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Common;

/// <summary>The registry of keyed content. The thousands of a key say which table it belongs to.</summary>
public sealed class PrefabsCollection
{
    internal PrefabsCollection(ContentReader content)
    {
        CharactersDict = content.ReadTable<ScriptableCharacter>("characters", ItemKeys.Characters);
        BotProfilesDict = content.ReadTable<BotAvatar>("bot-avatars", ItemKeys.BotProfiles);
        content.CheckConsecutive("characters", CharactersDict.Keys);
        content.CheckConsecutive("bot-avatars", BotProfilesDict.Keys);
    }

    public IReadOnlyDictionary<int, ScriptableCharacter> CharactersDict { get; }

    public IReadOnlyDictionary<int, BotAvatar> BotProfilesDict { get; }
}
