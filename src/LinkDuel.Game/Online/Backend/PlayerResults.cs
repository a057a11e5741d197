using System.Text.Json;

namespace LinkDuel.Game.Online.Backend;

/// <summary>A player's statistics; one that the backend does not hold is null.</summary>
public sealed record StatisticsResult(int? Trophies, int? TotalWins, int? TotalLoses, int? TotalDraws, int? WinStreak);

/// <summary>The streak after a match.</summary>
public sealed record WinStreakResult(int WinStreak, bool IsOnFire);

/// <summary>One rung of the league ladder: what it takes, what a match in it pays, and its match modifier.</summary>
public sealed record BackendLeagueData(
    string LeagueId,
    int TrophiesNeeded,
    int WinTrophies,
    int LoseTrophies,
    int WinCoins,
    int LoseCoins,
    string MixerId);

/// <summary>The item ids that are granted at a trophy count.</summary>
public sealed record BackendLeagueRewards(int TrophiesNeeded, string RewardBundle);

/// <summary>The title's free settings, its leagues and their rewards.</summary>
public sealed record TitleDataResult(
    IReadOnlyDictionary<string, JsonElement> Data,
    IReadOnlyList<BackendLeagueData> Leagues,
    IReadOnlyList<BackendLeagueRewards> Rewards);
