using LinkDuel.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Desktop.Profiles;

/// <summary>One player's folder: settings, device identifier and log. Only one window at a time can hold it.</summary>
public sealed class Profile : IDisposable
{
    private const long MostLogBytes = 1 << 20;

    private readonly FileStream claim;

    private Profile(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        claim = Claim(Path.Combine(folder, "lock"), name);
        Folder = folder;
        Log = new FileLogger(new BoundedFile(Path.Combine(folder, "game.log"), MostLogBytes));
        DeviceId = DeviceIdentifier.ReadOrCreate(Path.Combine(folder, "device-id"), Log);
        Settings = new SettingsStore(Path.Combine(folder, "settings.json"), Log);
    }

    public string Folder { get; }

    public ILogger Log { get; }

    public string DeviceId { get; }

    public SettingsStore Settings { get; }

    /// <summary>Opens a profile, creating it on first use.</summary>
    /// <exception cref="StartupException">The profile is in use, or its folder cannot be written.</exception>
    public static Profile Open(string dataDirectory, string name)
    {
        var folder = Path.Combine(dataDirectory, "profiles", name);
        try
        {
            return new Profile(folder, name);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The profile cannot be kept in {folder}: {fault.Message}");
        }
    }

    public void Dispose() => claim.Dispose();

    /// <summary>The system lets go of the lock however the process ends, so a crash leaves no stale one.</summary>
    private static FileStream Claim(string path, string name)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException(
                $"The profile \"{name}\" is open in another window. Choose another with --profile NAME.");
        }
    }
}
