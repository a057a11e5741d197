using System.Data;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using LinkDuel.Server.Storage;

namespace LinkDuel.Server.Backend.Accounts;

/// <summary>What a secret is good for. The numbers are stored.</summary>
internal enum CredentialKind
{
    Session = 1,
    RoomToken = 2,
}

/// <summary>Issues and checks session tickets and room tokens. Only their hashes are kept.</summary>
internal sealed class Credentials(IDbConnection db, Players players, TimeProvider time)
{
    private const int SecretDigits = 64;

    private static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(24);

    /// <summary>The game fetches one token a sign-in, so the token must not be the first to expire.</summary>
    private static readonly TimeSpan RoomTokenLifetime = SessionLifetime + TimeSpan.FromHours(1);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public string Issue(CredentialKind kind, Player player)
    {
        string secret = RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);
        long expiresAt = time.Stamp(kind == CredentialKind.Session ? SessionLifetime : RoomTokenLifetime);
        db.Execute(
            """
            DELETE FROM Credentials WHERE ExpiresAt <= @now;
            INSERT INTO Credentials (Hash, Kind, PlayerKey, ExpiresAt) VALUES (@hash, @kind, @Key, @expiresAt);
            """,
            new { now = time.Stamp(), hash = Hash(secret), kind, player.Key, expiresAt });
        return secret;
    }

    /// <summary>The player that a secret was issued to, unless it is unknown, expired or of the other kind.</summary>
    public Player? FindOwner(CredentialKind kind, string secret)
    {
        long? key = db.ExecuteScalar<long?>(
            "SELECT PlayerKey FROM Credentials WHERE Hash = @hash AND Kind = @kind AND ExpiresAt > @now",
            new { hash = Hash(secret), kind, now = time.Stamp() });
        return key is null ? null : players.Get(key.Value);
    }
}
