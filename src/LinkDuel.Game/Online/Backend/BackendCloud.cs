/*
 * Wraps the backend client in one method per request, each with callbacks in place of a return
 * value. Most methods describe a cloud function call and give it to Run, which sends it, turns the
 * JSON reply into a typed result and passes that to the caller. The leaderboards and the display
 * name use client methods of their own, but share the same sign-in check and error reporting.
 * Leaderboard rows are kept here and announced by signals; other results go only to the callback.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.SignIn;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Rooms;
using static LinkDuel.Network.Backend.CloudFunctions;

namespace LinkDuel.Game.Online.Backend;

/// <summary>
/// Everything that the signed-in game asks of the backend. A request ends in its first callback or, when it fails or
/// nobody is signed in, in <c>failed</c>, which whoever makes the player wait should pass. Failures are logged here.
/// </summary>
public sealed class BackendCloud(BackendClient backend, RoomClient rooms, BackendAuth auth) : Node
{
    /// <summary>The statistic that the leaderboard ranks.</summary>
    public const string TrophiesStatistic = "Trophies";

    private const int MostRows = BackendClient.MaxLeaderboardEntries;

    public Signal LeaderboardUpdated { get; } = new();

    public Signal LeaderboardTop10Updated { get; } = new();

    /// <summary>The rows around the player, as last received.</summary>
    public IReadOnlyList<LeaderboardEntry> Leaderboard { get; private set; } = [];

    /// <summary>The rows from first place, up to a hundred, as last received.</summary>
    public IReadOnlyList<LeaderboardEntry> LeaderboardTop10 { get; private set; } = [];

    public bool IsSignedIn => backend.IsSignedIn;

    public void GetPlayerStatistics(Action<StatisticsResult> done, Action? failed = null) =>
        Run(new(CloudFunctions.GetPlayerStatistics), CloudResults.Statistics, done, failed);

    public void UpdatePlayerStatistics(int trophies, Action done, Action? failed = null) =>
        Run(new(UpdateStatistics, new() { [TrophiesStatistic] = trophies }), done, failed);

    /// <summary>
    /// Both flags go to the backend, which replies with the streak; nothing is counted here.
    /// </summary>
    public void UpdatePlayerWinStreak(bool isWin, bool isDraw, Action<WinStreakResult> done, Action? failed = null)
    {
        var outcome = new JsonObject { ["isWin"] = isWin, ["isDraw"] = isDraw };
        Run(new(UpdateWinStreak, outcome), CloudResults.WinStreak, done, failed);
    }

    /// <summary>A change of 0 sends nothing and calls nobody back.</summary>
    public void ChangeTrophies(int amount, Action done, Action? failed = null)
    {
        if (amount != 0)
        {
            Run(ForEntity(CloudFunctions.ChangeTrophies, new() { ["amount"] = amount }), done, failed);
        }
    }

    public void AddCoins(int amount, Action done, Action? failed = null)
    {
        var grant = new JsonObject { ["amountToAdd"] = amount, ["VCToAdd"] = CloudResults.Currency };
        Run(new(AddPlayerCurrency, grant), done, failed);
    }

    public void GetCoins(Action<int> done, Action? failed = null) =>
        Run(new(GetPlayerCurrency), CloudResults.Coins, done, failed);

    public void IsPlayerOnFire(Action<bool> done, Action? failed = null) =>
        Run(new(GetOnFireData), CloudResults.IsOnFire, done, failed);

    /// <summary>Uses an item once.</summary>
    public void UpdateItemUses(string itemId, Action<ConsumeResult> done, Action? failed = null) =>
        Run(new(ConsumeItem, new() { ["itemID"] = itemId }), CloudResults.Consumption, done, failed);

    public void GrantPlayerItem(IEnumerable<string> itemIds, Action<GrantResult> done, Action? failed = null)
    {
        // The ids are copied into the request at once, so the caller may change its list while the
        // reply is awaited. An id that occurs twice is sent twice.
        var items = new JsonArray([.. itemIds.Select(static id => (JsonNode)id)]);
        Run(new(GrantUserItem, new() { ["items"] = items }), CloudResults.Grant, done, failed);
    }

    public void GetPlayerInventory(Action<InventoryResult> done, Action? failed = null) =>
        Run(new(GetUserInventory), CloudResults.Inventory, done, failed);

    public void GetGameItems(Action<IReadOnlyList<GameItem>> done, Action? failed = null) =>
        Run(new(CloudFunctions.GetGameItems), CloudResults.Catalog, done, failed);

    public void GetPlayerCurrentLeague(Action<string> done, Action? failed = null) =>
        Run(ForEntity(GetCurrentPlayerLeague) with { LatestRevision = true }, LenientJson.AsText, done, failed);

    /// <summary>
    /// Hands over the raw JSON, so the caller has to read the time from it and deal with an
    /// unexpected shape.
    /// </summary>
    public void GetServerTime(Action<JsonElement> done, Action? failed = null) =>
        Run(ForEntity(GetCurrentTime), static result => result, done, failed);

    public void GetTitleData(Action<TitleDataResult> done, Action? failed = null) =>
        Run(ForEntity(CloudFunctions.GetTitleData), CloudResults.TitleData, done, failed);

    /// <param name="itemIds">With commas between them.</param>
    public void UnlockItems(string itemIds, Action done, Action? failed = null) =>
        Run(ForEntity(CloudFunctions.UnlockItems, new() { ["items"] = itemIds }), done, failed);

    /// <param name="done">Gets the ids with commas between them.</param>
    public void GetUnlockedItems(Action<string> done, Action? failed = null) =>
        Run(ForEntity(CloudFunctions.GetUnlockedItems), CloudResults.UnlockedItems, done, failed);

    public void PurchaseItem(string itemId, Action<PurchaseResult> done, Action? failed = null)
    {
        // The id is used twice: as the argument of the call, and again to read the result for that
        // item.
        var call = ForEntity(CloudFunctions.PurchaseItem, new() { ["itemID"] = itemId });
        Run(call, result => CloudResults.Purchase(result, itemId), done, failed);
    }

    /// <summary>
    /// Has no callback for success: the rows are stored and the signal tells whoever listens. On
    /// failure the earlier rows stay.
    /// </summary>
    public void GetLeaderboard(string statistic, Action? failed = null)
    {
        if (MaySend(failed))
        {
            backend.GetLeaderboardAroundPlayer(statistic, MostRows, Store, Reporting(failed));
        }

        void Store(IReadOnlyList<LeaderboardEntry> rows)
        {
            // Stored before the signal is raised, because listeners read the rows from the
            // property.
            Leaderboard = rows;
            LeaderboardUpdated.Raise();
        }
    }

    public void GetLeaderboardTop10(string statistic, Action? failed = null)
    {
        if (MaySend(failed))
        {
            // Starts at position 0, the first place, and asks for MostRows rows, whatever number
            // the method's name gives.
            backend.GetLeaderboard(statistic, 0, MostRows, Store, Reporting(failed));
        }

        void Store(IReadOnlyList<LeaderboardEntry> rows)
        {
            LeaderboardTop10 = rows;
            LeaderboardTop10Updated.Raise();
        }
    }

    /// <summary>
    /// Here failed is required, unlike in the other requests. The name is changed locally only
    /// after the backend has replied.
    /// </summary>
    public void UpdateDisplayName(string name, Action failed)
    {
        if (MaySend(failed))
        {
            backend.UpdateDisplayName(name, Adopt, Reporting(failed));
        }

        void Adopt(string accepted)
        {
            Log.LogInformation("Updated user {Player} display name to {Name}", auth.BackendId, accepted);
            // Takes the name from the reply and not the one asked for, so that other players in a
            // room see what the backend holds.
            rooms.LocalPlayer.NickName = accepted;
        }
    }

    /// <summary>
    /// Marks the call to run as the entity. The functions called with a plain FunctionCall go
    /// without this mark, so a new request has to choose the form that its function expects.
    /// </summary>
    private static FunctionCall ForEntity(string name, JsonObject? arguments = null) =>
        new(name, arguments) { AsEntity = true };

    /// <summary>
    /// For calls whose reply does not matter: the reader passes the JSON through unread, so its
    /// content cannot turn a success into a failure.
    /// </summary>
    private void Run(FunctionCall call, Action done, Action? failed) =>
        Run(call, static result => result, _ => done(), failed);

    /// <summary>
    /// The common path of the cloud functions. It ends in done with the value that read made, or in
    /// failed when nobody is signed in, the request fails or the reply cannot be read.
    /// </summary>
    private void Run<T>(FunctionCall call, Func<JsonElement, T> read, Action<T> done, Action? failed)
    {
        if (MaySend(failed))
        {
            backend.ExecuteFunction(call, Receive, Reporting(failed));
        }

        void Receive(JsonElement result)
        {
            T value;
            try
            {
                value = read(result);
            }
            catch (JsonException fault)
            {
                // A reply of the wrong shape is treated like a failed request: logged with the
                // function's name, then passed to failed. Only JsonException counts as such, so a
                // reader must throw that type for a reply it cannot use; another exception would
                // leave both callbacks uncalled.
                Reporting(failed)(new BackendError(BackendErrorKind.BadReply, call.Name, fault.Message));
                return;
            }

            // Kept outside the try, so that a JsonException from the caller's own callback is not
            // taken for a bad reply, which would call failed after done.
            done(value);
        }
    }

    /// <summary>
    /// When signed out, failed runs before the request method returns, and nothing is logged.
    /// Callers must therefore set up their waiting state before they send, as BackendPlayerStats
    /// does with IsUpdatingOnFire.
    /// </summary>
    private bool MaySend(Action? failed)
    {
        if (!backend.IsSignedIn)
        {
            failed?.Invoke();
        }

        return backend.IsSignedIn;
    }

    /// <summary>
    /// Builds the error handler for one request. The log entry is written even when the caller
    /// passed no failed callback, and comes first, so it is there even if the callback throws.
    /// </summary>
    private Action<BackendError> Reporting(Action? failed) => error =>
    {
        Log.LogError("Backend request failed: {Report}", error.Report);
        failed?.Invoke();
    };
}
