/*
 * Maps the name of a cloud function to the method that carries it out. BackendService.RunFunction
 * calls Run with a signed-in player and sends the JSON it returns to the caller. To add a
 * function, add an arm here and, if it takes an argument, register the argument's type in
 * ArgumentJson.
 */
using System.Text.Json.Nodes;
using LinkDuel.Network.Backend;
using LinkDuel.Server.Backend.Accounts;

namespace LinkDuel.Server.Backend.Functions;

/// <summary>Finds a cloud function by its name and runs it with its argument.</summary>
internal sealed class FunctionTable(ProgressFunctions progress, ItemFunctions items, TitleFunctions title)
{
    private static ArgumentJson Json => ArgumentJson.Default;

    /// <summary>
    /// Names are compared exactly, and only the matching arm runs, so each body is read as that
    /// function's own argument type. Functions without an argument never look at the body. An
    /// unknown name is refused without touching the player.
    /// </summary>
    public JsonNode Run(string name, Player player, RequestBody body) => name switch
    {
        CloudFunctions.GetPlayerStatistics => ProgressFunctions.GetStatistics(player),
        CloudFunctions.UpdateStatistics => progress.SetStatistics(player, body.As(Json.NewStatistics)),
        CloudFunctions.ChangeTrophies => progress.ChangeTrophies(player, body.As(Json.TrophyChange)),
        CloudFunctions.UpdateWinStreak => progress.RecordMatch(player, body.As(Json.MatchOutcome)),
        CloudFunctions.GetOnFireData => ProgressFunctions.GetOnFire(player),
        CloudFunctions.GetPlayerCurrency => ProgressFunctions.GetCoins(player),
        CloudFunctions.AddPlayerCurrency => progress.AddCoins(player, body.As(Json.CoinGrant)),
        CloudFunctions.GetUserInventory => items.GetInventory(player),
        CloudFunctions.GetUnlockedItems => items.GetUnlocked(player),
        CloudFunctions.UnlockItems => items.Unlock(player, body.As(Json.ItemText)),
        CloudFunctions.GrantUserItem => items.Grant(player, body.As(Json.ItemList)),
        CloudFunctions.ConsumeItem => items.Consume(player, body.As(Json.OneItem)),
        CloudFunctions.PurchaseItem => items.Purchase(player, body.As(Json.OneItem)),
        CloudFunctions.GetGameItems => title.GetCatalog(),
        CloudFunctions.GetTitleData => title.GetTitleData(),
        CloudFunctions.GetCurrentPlayerLeague => title.GetLeague(player),
        CloudFunctions.GetCurrentTime => title.GetTime(),
        _ => throw Refusal.NotFound("There is no such function."),
    };
}
