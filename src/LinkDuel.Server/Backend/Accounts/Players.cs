/*
 * Loads players from SQL rows through Dapper and writes their changeable columns back. Get expects
 * the row to exist and throws if it does not, while Find answers null.
 */
using System.Data;
using Dapper;
using LinkDuel.Server.Storage;

namespace LinkDuel.Server.Backend.Accounts;

/// <summary>The table of players.</summary>
internal sealed class Players(IDbConnection db)
{
    public Player Get(long key) => db.QuerySingle<Player>("SELECT * FROM Players WHERE Key = @key", new { key });

    public Player? Find(string title, byte[] identityHash) => db.QuerySingleOrDefault<Player>(
        "SELECT * FROM Players WHERE Title = @title AND IdentityHash = @identityHash", new { title, identityHash });

    /// <summary>
    /// The name and the match counters are left to the table's defaults, so the new row is read
    /// back by its key to pick them up.
    /// </summary>
    public Player Create(string title, byte[] identityHash, int coins) => Get(db.ExecuteScalar<long>(
        """
        INSERT INTO Players (Title, IdentityHash, PlayerId, EntityId, Coins)
        VALUES (@title, @identityHash, @playerId, @entityId, @coins) RETURNING Key
        """,
        new { title, identityHash, playerId = StoredValues.NewId(), entityId = StoredValues.NewId(), coins }));

    /// <summary>
    /// All the listed columns are overwritten from the object, so saving an outdated copy undoes
    /// changes made since it was loaded.
    /// </summary>
    public void Save(Player player) => db.Execute(
        """
        UPDATE Players SET DisplayName = @DisplayName, Coins = @Coins, Trophies = @Trophies,
            Wins = @Wins, Losses = @Losses, Draws = @Draws, WinStreak = @WinStreak
        WHERE Key = @Key
        """,
        player);
}
