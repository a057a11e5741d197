/*
 * Reads and changes a player's trophies, coins and match record. The changing methods alter the
 * Player they are given, save it through Players, then build the reply from that same object, so
 * the caller sees the new values. RecordMatch also ties the fire item in the inventory to the win
 * streak.
 */
using System.Text.Json.Nodes;
using LinkDuel.Server.Backend.Accounts;
using LinkDuel.Server.Backend.Items;
using LinkDuel.Server.Storage;

namespace LinkDuel.Server.Backend.Functions;

/// <summary>The cloud functions on trophies, coins and the win streak.</summary>
internal sealed class ProgressFunctions(Players players, Inventory inventory, TitleData data)
{
    public const int OnFireAtStreak = 3;

    public static JsonObject GetStatistics(Player player) => new()
    {
        ["stats"] = new JsonObject
        {
            ["Trophies"] = player.Trophies,
            ["TotalWins"] = player.Wins,
            ["TotalLoses"] = player.Losses,
            ["TotalDraw"] = player.Draws,
            ["WinStreak"] = player.WinStreak,
        },
    };

    public static JsonObject GetOnFire(Player player) => new() { ["isOnFire"] = IsOnFire(player) ? 1 : 0 };

    public static JsonObject GetCoins(Player player) => new() { ["result"] = player.Coins };

    /// <summary>
    /// Only the trophies are taken from the request; the reply carries the other counts as they
    /// stand.
    /// </summary>
    public JsonObject SetStatistics(Player player, NewStatistics statistics)
    {
        player.Trophies = Math.Max(0, statistics.Trophies);
        players.Save(player);
        return GetStatistics(player);
    }

    /// <summary>
    /// Shares the floor in SetStatistics: 10 trophies changed by -30 end at 0.
    /// </summary>
    public JsonObject ChangeTrophies(Player player, TrophyChange change) =>
        SetStatistics(player, new NewStatistics(player.Trophies.Plus(change.Amount)));

    public JsonObject AddCoins(Player player, CoinGrant grant)
    {
        if (grant.Currency != ItemRecords.CoinCode)
        {
            throw Refusal.Invalid($"The only currency is \"{ItemRecords.CoinCode}\".");
        }

        player.Coins = player.Coins.Plus(grant.AmountToAdd);
        players.Save(player);
        return GetCoins(player);
    }

    public JsonObject RecordMatch(Player player, MatchOutcome outcome)
    {
        // Tested first, so an outcome marked as both draw and win counts as a draw, which leaves
        // streak and fire item alone.
        if (outcome.IsDraw)
        {
            player.Draws = player.Draws.Plus(1);
        }
        else if (outcome.IsWin)
        {
            RecordWin(player);
        }
        else
        {
            player.Losses = player.Losses.Plus(1);
            player.WinStreak = 0;
            inventory.Revoke(player, data.FireItem);
        }

        players.Save(player);
        // The flag follows the streak alone, so it stays 1 after the fire item has run out.
        JsonObject result = GetOnFire(player);
        result["updatedWinStreak"] = player.WinStreak;
        return result;
    }

    private static bool IsOnFire(Player player) => player.WinStreak >= OnFireAtStreak;

    /// <summary>Further wins do not lengthen a running countdown, but they restart one that has run out.</summary>
    private void RecordWin(Player player)
    {
        player.Wins = player.Wins.Plus(1);
        player.WinStreak = player.WinStreak.Plus(1);
        // Granting a timed item that is still held would add a lifetime to it, hence the null
        // test. Find skips expired entries, so the next win after expiry grants a fresh one.
        if (IsOnFire(player) && inventory.Find(player, data.FireItem) is null)
        {
            inventory.Grant(player, data.FireItem);
        }
    }
}
