/*
 * Answers from the shared TitleData and the clock, and changes neither the player nor any stored
 * state.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LinkDuel.Server.Backend.Accounts;
using LinkDuel.Server.Storage;

namespace LinkDuel.Server.Backend.Functions;

/// <summary>The cloud functions that only read the designers' data or the clock.</summary>
internal sealed class TitleFunctions(TitleData data, TimeProvider time)
{
    public JsonObject GetCatalog() =>
        new() { ["items"] = new JsonArray([.. data.Catalog.Select(ItemRecords.Describe)]) };

    /// <summary>
    /// The lists are copied into arrays because TitleDataJson declares its JSON metadata for array
    /// types.
    /// </summary>
    public JsonObject GetTitleData() => new()
    {
        ["data"] = new JsonObject { ["OnFireAtStreak"] = ProgressFunctions.OnFireAtStreak },
        ["leagues"] = JsonSerializer.SerializeToNode([.. data.Leagues], TitleDataJson.Default.LeagueRowArray),
        ["leagueRewards"] = JsonSerializer.SerializeToNode([.. data.Rewards], TitleDataJson.Default.RewardRowArray),
    };

    /// <summary>
    /// Replies with a bare JSON string, the id of the last league whose TrophiesNeeded the player
    /// has reached.
    /// </summary>
    public JsonNode GetLeague(Player player) => JsonValue.Create(data.LeagueOf(player.Trophies).LeagueId);

    public JsonObject GetTime() => new() { ["time"] = ItemRecords.Date(time.Stamp()) };
}
