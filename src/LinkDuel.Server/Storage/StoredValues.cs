using System.Security.Cryptography;

namespace LinkDuel.Server.Storage;

/// <summary>How ids, times and counts are made for the database.</summary>
internal static class StoredValues
{
    private const int IdDigits = 16;

    public static string NewId() => RandomNumberGenerator.GetHexString(IdDigits);

    /// <summary>The time now, or <paramref name="offset"/> from now, in the form that the tables hold.</summary>
    public static long Stamp(this TimeProvider time, TimeSpan offset = default) =>
        (time.GetUtcNow() + offset).ToUnixTimeMilliseconds();

    /// <summary>Adds to a count that neither goes below 0 nor wraps.</summary>
    public static int Plus(this int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);
}
