/*
 * Loads the game's content in one pass through the constructor, checks the references between its
 * parts, and then serves lookups by key, catalog id, league or kind. The order of loading matters:
 * a part that refers to another is read or checked after it, so the board comes before the results
 * and rule sets, and the rule sets before the league lookup. The properties have no setters, so
 * the tables are not swapped after construction.
 */
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.DevTools;
using LinkDuel.Game.Match.Ending;
using LinkDuel.Game.Match.Rules;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Previews;
using LinkDuel.Game.Online.Matchmaking;
using LinkDuel.Game.PowerUps.Abilities;
using LinkDuel.Game.PowerUps.Boosters;
using LinkDuel.Game.PowerUps.Perks;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Game.Presentation.Scenery;
using LinkDuel.Game.Tutorial;

namespace LinkDuel.Game.Common;

/// <summary>The registry of keyed content. The thousands of a key say which table it belongs to.</summary>
public sealed class PrefabsCollection
{
    internal PrefabsCollection(ContentReader content)
    {
        Backdrops = new BackdropLibrary(content);
        // When the read gives null, default presets stand in; matchmaking and cheats are treated
        // the same way.
        Toasts = content.Read<ToastPresets>("toasts.json") ?? new();
        Board = new BoardContent(content);
        var results = content.Read<ResultsContent>("results.json");
        // Needs Board to be set already, and is skipped when the read gave null.
        results?.Check(content, Board);
        Results = results!;
        // ReadTable sorts by key, which the gap checks below and the key order of ItemsOf rely on.
        CharactersDict = content.ReadTable<ScriptableCharacter>("characters", ItemKeys.Characters);
        BoostersDict = content.ReadTable<ScriptableBooster>("boosters", ItemKeys.Boosters);
        AbilitiesDict = content.ReadTable<AbilityTemplate>("abilities", ItemKeys.Abilities);
        PerksDict = content.ReadTable<PerkTemplate>("perks", ItemKeys.Perks);
        BotProfilesDict = content.ReadTable<BotAvatar>("bot-avatars", ItemKeys.BotProfiles);
        RuleSetsDict = content.ReadTable<ScriptableDebugSettings>("rule-sets", ItemKeys.RuleSets);
        MatchMakingSettings = content.Read<ScriptableMatchMakingSettings>("matchmaking.json") ?? new();
        IntelligenceProfiles = content.Read<CollectionIntelligenceProfiles>("bot/profiles.json")!;
        Tutorial = content.Read<TutorialContent>("tutorial.json")!;
        Cheats = content.Read<CheatCodeList>("cheats.json") ?? new([]);
        // ItemsOf reads BoostersDict, AbilitiesDict and PerksDict, so this must stay below their
        // assignments; earlier they would still be null.
        Previews = content.ReadPreviews(StoredLoadout.Kinds.SelectMany(ItemsOf));
        foreach (var ruleSet in RuleSetsDict.Values)
        {
            ruleSet.Check(content, Board);
        }

        // Boosters, abilities and perks name board items, which can be checked only once both the
        // board and these tables are loaded.
        Board.CheckItems(content, "boosters", BoostersDict.Values.SelectMany(static booster => booster.ItemsNamed()));
        Board.CheckItems(content, "abilities", AbilitiesDict.Values.SelectMany(static ability => ability.ItemsNamed()));
        Board.CheckItems(content, "perks", PerksDict.Values.SelectMany(static perk => perk.ItemsNamed()));
        // The lookup points to the same rule set objects as RuleSetsDict, so those must be loaded
        // first.
        LeagueRuleSetsDict = content.ReadLookup("league-rule-sets.json", RuleSetsDict);
        // Compares each key with the next: 2000, 2001, 2003 fails, because 2003 is not 2001 + 1.
        content.CheckConsecutive("characters", CharactersDict.Keys);
        content.CheckConsecutive("bot-avatars", BotProfilesDict.Keys);
        foreach (var bot in BotProfilesDict.Values)
        {
            // ReadTable checks only a bot's own key, so the character that it refers to is checked
            // here.
            content.Check(
                $"bot-avatars/{bot.Name}", CharactersDict.ContainsKey(bot.Character), $"no character {bot.Character}");
        }
    }

    public BackdropLibrary Backdrops { get; }

    public ToastPresets Toasts { get; }
    public BoardContent Board { get; }

    public ResultsContent Results { get; }

    /// <summary>
    /// Forwards to the board, so the special pieces are held in one place.
    /// </summary>
    public IReadOnlyDictionary<int, PieceTemplate> GridItemsDict => Board.Specials;

    public IReadOnlyDictionary<int, ScriptableCharacter> CharactersDict { get; }

    public IReadOnlyDictionary<int, ScriptableBooster> BoostersDict { get; }

    public IReadOnlyDictionary<int, AbilityTemplate> AbilitiesDict { get; }

    public IReadOnlyDictionary<int, PerkTemplate> PerksDict { get; }

    /// <summary>The scenes that show items at work, by name.</summary>
    public IReadOnlyDictionary<string, PreviewScript> Previews { get; }

    public CheatCodeList Cheats { get; }

    public CollectionIntelligenceProfiles IntelligenceProfiles { get; }

    public IReadOnlyDictionary<int, BotAvatar> BotProfilesDict { get; }

    public IReadOnlyDictionary<int, ScriptableDebugSettings> RuleSetsDict { get; }

    public ScriptableMatchMakingSettings MatchMakingSettings { get; }
    /// <summary>The rule set that a league is presented with, by the league's id.</summary>
    public IReadOnlyDictionary<string, ScriptableDebugSettings> LeagueRuleSetsDict { get; }

    public TutorialContent Tutorial { get; }

    public PieceTemplate? GetItem(int key) => GridItemsDict.GetValueOrDefault(key);

    /// <summary>
    /// Gives null for an unknown key, whereas the league lookup below falls back to key 1000, which
    /// ReadTable has checked for.
    /// </summary>
    public ScriptableDebugSettings? GetRuleSet(int key) => RuleSetsDict.GetValueOrDefault(key);

    /// <summary>The rule set of a league, or the normal one when the league has none.</summary>
    public ScriptableDebugSettings GetScriptableRulesetByLeagueId(string leagueId) =>
        LeagueRuleSetsDict.GetValueOrDefault(leagueId) ?? RuleSetsDict[ItemKeys.DefaultRuleSet];

    /// <summary>The booster, square ability or perk that has a catalog id.</summary>
    public IEquippable? FindItem(string itemId) => ItemsWithId(itemId).FirstOrDefault();

    /// <summary>
    /// Searches lazily, kind by kind and in key order within a kind, so FindItem stops at the first
    /// match. The id must match by case, and an unknown one gives an empty sequence.
    /// </summary>
    public IEnumerable<IEquippable> ItemsWithId(string itemId) =>
        StoredLoadout.Kinds.SelectMany(ItemsOf).Where(item => item.Card.ItemId == itemId);

    /// <summary>The boosters, the square abilities or the perks, in key order.</summary>
    public IEnumerable<IEquippable> ItemsOf(CategoryType kind) => kind switch
    {
        CategoryType.Booster => BoostersDict.Values,
        CategoryType.Ability => AbilitiesDict.Values,
        CategoryType.Perk => PerksDict.Values,
        _ => [],
    };
}
