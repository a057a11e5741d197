using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using LinkDuel.Server.Backend.Items;

namespace LinkDuel.Server.Backend;

/// <summary>What the designers decide: the catalog, the leagues (lowest first) and the trophy rewards.</summary>
public sealed record TitleData(
    IReadOnlyList<CatalogItem> Catalog, IReadOnlyList<LeagueRow> Leagues, IReadOnlyList<RewardRow> Rewards)
{
    /// <summary>The files of <c>Backend/Data</c>, which are built into the server.</summary>
    public static TitleData Shipped { get; } = new(
        Read("catalog.json", TitleDataJson.Default.CatalogItemArray),
        Read("leagues.json", TitleDataJson.Default.LeagueRowArray),
        Read("rewards.json", TitleDataJson.Default.RewardRowArray));

    /// <summary>The item whose time counts down while a player is on fire.</summary>
    public CatalogItem FireItem => Catalog.First(item => item.ItemClass == CatalogItem.OnFireClass);

    public CatalogItem? FindItem(string? itemId) => Catalog.FirstOrDefault(item => item.ItemId == itemId);

    public LeagueRow LeagueOf(int trophies) => Leagues.Last(league => league.TrophiesNeeded <= trophies);

    private static T Read<T>(string file, JsonTypeInfo<T> type)
    {
        using Stream stream = typeof(TitleData).Assembly.GetManifestResourceStream(file)!;
        return JsonSerializer.Deserialize(stream, type)!;
    }
}

/// <summary>A league: where it begins, what a match there pays, and the title of its rule set.</summary>
public sealed record LeagueRow(
    [property: JsonPropertyName("LeagueID")] string LeagueId,
    int TrophiesNeeded,
    int WinTrophies,
    int LoseTrophies,
    int WinCoins,
    int LoseCoins,
    [property: JsonPropertyName("MixerID")] string MixerId);

/// <summary>The item that a player earns on reaching a trophy count.</summary>
public sealed record RewardRow(int TrophiesNeeded, string RewardBundle);

/// <summary>The data files' JSON form, read strictly so that a misspelt member cannot pass.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(CatalogItem[]))]
[JsonSerializable(typeof(LeagueRow[]))]
[JsonSerializable(typeof(RewardRow[]))]
internal sealed partial class TitleDataJson : JsonSerializerContext;
