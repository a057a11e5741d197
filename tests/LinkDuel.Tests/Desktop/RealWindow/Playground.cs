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

    public Playground(GameBuild build = GameBuild.Sdk) => Build = build;

    public GameBuild Build { get; }

    /// <summary>Leaves the games to host their server, on the one fixed port that the whole machine shares.</summary>
    public bool UsesEmbeddedServer { get; init; }

    /// <summary>Variables for the games that are started from now on; null takes one away.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    /// <summary>A path in the data folder that the games are given.</summary>
    public string DataPathOf(params string[] names) => data.PathOf(names);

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
        var start =
            Launch(["--data-dir", PathForGame(data.Path), "--profile", profile, .. ServerArguments(), .. arguments]);
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment["SDL_VIDEO_DRIVER"] = Build == GameBuild.WindowsArchive ? null : "x11";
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

    /// <summary>Where the SDK that runs the tests is, with every runtime that it has.</summary>
    public static string SdkFolder { get; } =
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "..", "..", ".."));

    /// <summary>Where the program and its runtime are.</summary>
    public string ProgramFolder =>
        Build == GameBuild.Sdk ? AppContext.BaseDirectory : Path.GetDirectoryName(PlayerArchives.Program(Build))!;

    /// <summary>Each file beside the program, with its size and when it was last written.</summary>
    public string[] ProgramFiles()
    {
        var folder = ProgramFolder;
        return
        [
            .. new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
                .Select(one => $"{Path.GetRelativePath(folder, one.FullName)} {one.Length} {one.LastWriteTimeUtc:O}")
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>A folder as the game names it: Wine shows the whole machine as the drive Z:.</summary>
    public string PathForGame(string path) => Build == GameBuild.WindowsArchive ? "Z:" + path : path;

    /// <summary>
    /// A player's build starts where no SDK can be found. Under Wine, the runtime's code heap has to be written and run
    /// at once, which a real Windows does not ask.
    /// </summary>
    private ProcessStartInfo Launch(string[] arguments)
    {
        if (Build == GameBuild.Sdk)
        {
            return new ProcessStartInfo(
                "dotnet", [Path.Combine(AppContext.BaseDirectory, "LinkDuel.Desktop.dll"), .. arguments]);
        }

        var program = PlayerArchives.Program(Build);
        var withoutDotnet = System.Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator)
            .Where(static folder => !File.Exists(Path.Combine(folder, "dotnet")));
        var start = Build == GameBuild.WindowsArchive
            ? new ProcessStartInfo(FindOnPath("wine"), [program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.Environment["PATH"] = string.Join(Path.PathSeparator, withoutDotnet);
        start.Environment["DOTNET_ROOT"] = null;
        start.Environment["DOTNET_HOST_PATH"] = null;
        if (Build == GameBuild.WindowsArchive)
        {
            start.Environment["WINEPREFIX"] = PlayerArchives.WinePrefix;
            start.Environment["WINEDEBUG"] = "-all";
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }

        return start;
    }

    private static string FindOnPath(string program) => System.Environment.GetEnvironmentVariable("PATH")!
        .Split(Path.PathSeparator).Select(folder => Path.Combine(folder, program)).First(File.Exists);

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
