/*
 * Holds the function names as compile-time constants. FunctionCall escapes the name it is given
 * and appends it to BackendRoutes.Functions, so GetTitleData is requested under
 * /v1/functions/getTitleData, with the run options as the query. The values are part of the
 * request path: renaming a constant changes nothing on the wire, but changing its value asks for
 * another function.
 */
namespace LinkDuel.Network.Backend;

/// <summary>The names of the backend's cloud functions.</summary>
public static class CloudFunctions
{
    public const string GetPlayerStatistics = "getPlayerStatistics";
    public const string UpdateStatistics = "updateStatistics";
    public const string UpdateWinStreak = "updateWinStreak";
    public const string ChangeTrophies = "changeTrophies";
    public const string AddPlayerCurrency = "addPlayerCurrency";
    public const string GetPlayerCurrency = "getPlayerCurrency";
    public const string GetOnFireData = "getOnFireData";
    public const string ConsumeItem = "consumeItem";
    public const string GrantUserItem = "grantUserItem";
    public const string GetUserInventory = "getUserInventory";
    public const string GetGameItems = "getGameItems";
    public const string GetCurrentPlayerLeague = "getCurrentPlayerLeague";
    public const string GetCurrentTime = "getCurrentTime";
    public const string GetTitleData = "getTitleData";
    public const string UnlockItems = "unlockItems";
    public const string GetUnlockedItems = "getUnlockedItems";
    public const string PurchaseItem = "purchaseItem";
}
