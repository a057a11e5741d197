using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Mixers;

namespace LinkDuel.Game.Match.Rules;

/// <summary>A rule set: everything about how a match is played. Times are in seconds.</summary>
public sealed record ScriptableDebugSettings : IKeyed
{
    /// <summary>A link length that no link has.</summary>
    public const int Never = -1;

    public required int Key { get; init; }

    /// <summary>Whether the developers' rule picker offers it.</summary>
    public bool DebugEnable { get; init; } = true;

    /// <summary>Also the name by which a league finds its rule set.</summary>
    public string Title { get; init; } = "Extra move";

    public string Description { get; init; } = "Extra move";

    public Picture? Icon { get; init; }

    public Picture? LocationIcon { get; init; }

    public Picture? LeagueIcon { get; init; }

    public Picture? GameBackground { get; init; }

    public Picture? MenuBackground { get; init; }

    /// <summary>The art on the card of a league that plays by these rules.</summary>
    public Picture? Pattern { get; init; }

    public float GameSpeed { get; init; } = 1;

    public int RoundsPerMatch { get; init; } = 5;

    public int MovesPerRound { get; init; } = 2;

    /// <summary>Uses of the square ability in a whole match.</summary>
    public int AbilityPerRound { get; init; } = 1;

    /// <summary>Uses of the perk in a whole match.</summary>
    public int PerkPerRound { get; init; } = 1;

    /// <summary>The length of a turn; 0 for no clock.</summary>
    public float TimePerRound { get; init; } = 30;

    public int MinimumLinkSize { get; init; } = 2;

    public bool AllowDiagonal { get; init; } = true;

    /// <summary>Whether letting go executes the link.</summary>
    public bool AutoExecute { get; init; } = true;

    /// <summary>The time between the first two pieces that a link collects.</summary>
    public float ExecuteTime { get; init; } = 0.1f;

    public float ExecuteTimeMultiplier { get; init; } = 0.95f;

    public float ExecuteTimeMinimum { get; init; } = 0.05f;

    /// <summary>Columns and rows.</summary>
    public Cell GridSize { get; init; } = new(7, 7);

    /// <summary>The room's seed replaces this one when the match is prepared.</summary>
    public int GridSeed { get; init; } = -1;

    public float ItemDropDelay { get; init; } = 0.05f;

    public float ItemDropTime { get; init; } = 0.3f;

    /// <summary>0 refills after each collapse, 1 at the start of a turn, anything else never.</summary>
    public int RefillGridAfter { get; init; }

    public bool DisableTilesOnStart { get; init; }

    public int PropellerAtLink { get; init; } = 4;

    public int RocketAtLink { get; init; } = 7;

    public int BombAtLink { get; init; } = 10;

    public int DiscoAtLink { get; init; } = 13;

    public bool AllowSquareAbility { get; init; } = true;

    public bool InfiniteSquareAbility { get; init; } = true;

    public bool AllowPerk { get; init; } = true;

    public bool IgnoreMoves { get; init; }

    public bool ExtraMoveOnMerge { get; init; } = true;

    public int ExtraMoveAtLink { get; init; } = Never;

    public int ExtraTimeAtLink { get; init; } = Never;

    /// <summary>The extra time for each piece of a link that earns some.</summary>
    public float ExtraTimeMultiplier { get; init; }

    /// <summary>How often the turn clock speeds up; 0 for never.</summary>
    public float ChangeTimerSpeedEvery { get; init; }

    public bool ChangeTimerSpeedOnMove { get; init; }

    /// <summary>What each speed-up adds to the clock's speed.</summary>
    public float ChangeTimerSpeed { get; init; } = 1;

    /// <summary>The two players' colours, then the neutral ones, by the names of their looks.</summary>
    public IReadOnlyList<string> ItemTypes { get; init; } = ["star", "heart", "leaf", "gem", "drop"];

    /// <summary>The chance that a new piece has one of the players' colours, which charge the boosters.</summary>
    public float BoosterTypeChance { get; init; } = 0.25f;

    public ScriptableGridPattern? OverrideGridPattern { get; init; }

    public ScriptableGridPattern? OverrideDropPattern { get; init; }

    /// <summary>The name of the board's theme.</summary>
    public string? Theme { get; init; }

    /// <summary>The match modifier.</summary>
    public MixerTemplate? Mixer { get; init; }

    /// <summary>Reports whatever would keep a match from being played on the given board content.</summary>
    internal void Check(ContentReader content, BoardContent board)
    {
        void Demand(bool condition, string fault) => content.Check("rule-sets", condition, $"{Key}: {fault}");

        Demand(GridSize is { X: > 1, Y: > 1 }, "the board needs two columns and two rows");
        Demand(ItemTypes.Count > ItemIndexes.FirstNeutral, "itemTypes needs both players' colours and a neutral one");
        Demand(ItemTypes.All(board.Looks.ContainsKey), "itemTypes names a look that does not exist");
        Demand(Theme is null || board.Themes.ContainsKey(Theme), $"there is no theme \"{Theme}\"");
        Demand(
            OverrideGridPattern is null || OverrideGridPattern.Items.Count == GridSize.X * GridSize.Y,
            "overrideGridPattern needs one item for each cell");
        foreach (var fault in Mixer?.Faults(board) ?? [])
        {
            Demand(false, fault);
        }
    }
}
