using System.Security.Cryptography;
using LinkDuel.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Desktop.Profiles;

/// <summary>
/// The random text that signs a player in. It has a private file of its own, so that losing the settings does not
/// lose the account.
/// </summary>
internal static class DeviceIdentifier
{
    private const int Length = 32;

    public static string ReadOrCreate(string path, ILogger log)
    {
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (stored.Length == Length && stored.All(char.IsAsciiHexDigit))
            {
                return stored;
            }

            log.LogWarning("The device identifier in {Path} is damaged; it is set aside for a new one.", path);
            File.Move(path, path + ".unreadable", overwrite: true);
        }

        var created = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        AtomicFile.Write(path, created);
        return created;
    }
}
