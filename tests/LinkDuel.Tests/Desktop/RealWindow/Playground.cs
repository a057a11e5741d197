using System.Diagnostics;
using LinkDuel.Desktop.Profiles;
using LinkDuel.Engine.Storage;
using LinkDuel.Harness;
using LinkDuel.Harness.Network;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>
/// A machine for real games to run on: a screen, a data folder and a server that no other test or player shares.
/// </summary>
public sealed class Playground : IDisposable
{
    /// <summary>Windows of different profiles stand this many pixels apart.</summary>
    private const int WindowSpacing = 640;

    private readonly TempFolder data = new();

    /// <summary>A session's private folder, without which the display libraries write warnings of their own.</summary>
    private readonly TempFolder runtime = new();
    private readonly VirtualScreen screen = new();
    private readonly List<ChildProcess> processes = [];
    private readonly List<string> profiles = [];
    private ServerProcess? server;

    /// <summary>Leaves the games to host their server, on the one fixed port that the whole machine shares.</summary>
    public bool UsesEmbeddedServer { get; init; }

    /// <summary>Variables for the games that are started from now on; null takes one away.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    /// <summary>Changes or reads the settings of a profile that is not open in a window.</summary>
    public void WithSettings(string profile, Action<SettingsStore> use)
    {
        using var opened = Profile.Open(data.Path, profile);
        use(opened.Settings);
    }

    public void FinishTutorial(string profile = "one") =>
        WithSettings(profile, settings => Device.FinishTutorial(settings, profile));

    /// <summary>Starts the real program and waits for its window.</summary>
    public RealGame Open(string profile = "one", params string[] arguments)
    {
        if (!profiles.Contains(profile))
        {
            profiles.Add(profile);
        }

        // The log of an earlier run must not answer for this one.
        var log = new FileInfo(data.PathOf("profiles", profile, "game.log"));
        if (log.Exists)
        {
            log.Delete();
        }

        return new RealGame(Start(profile, arguments), screen, log.FullName, profiles.IndexOf(profile) * WindowSpacing);
    }

    /// <summary>Starts the real program, which may well refuse to open a window.</summary>
    public ChildProcess Start(string profile = "one", params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "LinkDuel.Desktop.dll");
        var start = new ProcessStartInfo(
            "dotnet", [program, "--data-dir", data.Path, "--profile", profile, .. ServerArguments(), .. arguments]);
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["XDG_RUNTIME_DIR"] = runtime.Path;
        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        processes.Add(new ChildProcess(start));
        return processes[^1];
    }

    public void Dispose()
    {
        processes.ForEach(process => process.Dispose());
        server?.Dispose();
        screen.Dispose();
        data.Dispose();
        runtime.Dispose();
    }

    private string[] ServerArguments()
    {
        if (UsesEmbeddedServer)
        {
            return [];
        }

        server ??= Task.Run(() => ServerProcess.StartAsync(data.PathOf("server"))).Result;
        return ["--server", server.Address.ToString()];
    }
}
