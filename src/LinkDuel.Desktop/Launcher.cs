/*
 * Runs one session from the opened profile to the closed window. Run claims the profile, calls
 * Play, and turns a StartupException into a message and a failing exit code. Play starts the
 * server, loads the content and opens the window side by side, joins them in a LinkDuelGame, then
 * stays in GameLoop on the calling thread. Its using declarations unwind in reverse, so their
 * order is part of the design.
 */
using LinkDuel.Desktop.Devices;
using LinkDuel.Desktop.Profiles;
using LinkDuel.Desktop.Windowing;
using LinkDuel.Engine.Content;
using LinkDuel.Game;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Desktop;

/// <summary>Puts a game together with this machine's window, devices, files and network, and runs it.</summary>
internal static class Launcher
{
    private const int FailureExitCode = 1;
    private const string IconPicture = "pieces/star";
    private const int IconPixels = 128;

    /// <summary>Plays until the window is closed, and gives the program's exit code.</summary>
    public static int Run(LaunchOptions options, TextWriter errors)
    {
        try
        {
            using var profile = Profile.Open(options.DataDirectory, options.Profile);
            // Exceptions other than the two kinds caught below end up here, so the log tells of a
            // crash before the process ends.
            AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
                profile.Log.LogCritical(crash.ExceptionObject as Exception, "The game crashed.");
            try
            {
                Play(options, profile);
            }
            catch (ContentException broken)
            {
                profile.Log.LogCritical("{Faults}", broken.Message);
                // Thrown inside the outer try, so the catch below prints it and returns the
                // failing exit code.
                throw new StartupException(OneLine(broken, profile));
            }

            return 0;
        }
        catch (StartupException refusal)
        {
            errors.WriteLine(refusal.Message);
            return FailureExitCode;
        }
    }

    /// <summary>The first fault, where the player sees it; the log has them all.</summary>
    private static string OneLine(ContentException broken, Profile profile)
    {
        // Needs at least one fault. With three, the line ends in "(2 more in ...)"; with one,
        // nothing is added.
        var first = broken.Faults[0].ReplaceLineEndings(" ");
        var more = broken.Faults.Count - 1;
        var rest = more > 0 ? $" ({more} more in {Path.Combine(profile.Folder, "game.log")})" : "";
        return $"The game's content in {GameContent.DefaultFolder} is broken: {first}{rest}";
    }

    private static void Play(LaunchOptions options, Profile profile)
    {
        var folder = GameContent.DefaultFolder;
        // Checked before the server, the loading task and the window are started, so a missing
        // folder leaves none of them to undo.
        if (!Directory.Exists(folder))
        {
            throw new StartupException($"The game's content is missing: there is no folder {folder}.");
        }

        var log = profile.Log;
        JitProfile.Start(profile.Folder);
        MemoryTidier.TuneNativeHeap();

        // The server starts, and the content is read, while the window opens: each takes a good part of the start.
        using var server = new ServerLink(options, log);
        server.StartHosting();
        var loading = Task.Run(static () => GameContent.Load(GameContent.DefaultFolder, warmsUpArt: true));
        // Declared before the speakers, gamepad and game, and so disposed after them: its Dispose
        // shuts down SDL, which they still use.
        using var window = new GameWindow(log);
        // GetResult rethrows a ContentException as it is, where Wait would wrap it in an
        // AggregateException that Run's catch would miss.
        var content = loading.GetAwaiter().GetResult();
        using var speakers = new Speakers(content.Sounds, log);
        using var gamepad = new GamepadHaptics();

        using var game = new LinkDuelGame(content, new GameHost
        {
            Log = log,
            Settings = profile.Settings,
            DeviceId = profile.DeviceId,
            ProfileFolder = profile.Folder,
            RoomConnector = server.Rooms,
            BackendTransport = server.Backend,
            AudioOutput = speakers.Output,
            Haptics = gamepad,
            Seed = Random.Shared.Next(),
            Platform = CurrentPlatform(),
            IsDev = options.Dev,
        });
        var stage = game.Stage;
        stage.Scenes.Persistent.Add(new MemoryTidier(window));

        using var icon = content.Art.Rasterise(IconPicture, IconPixels, IconPixels);
        // The window has been hidden until now, when the content is loaded and the stage exists.
        window.Show(icon);
        new GameLoop(stage, window, new EventPump(stage, window, gamepad)).Run();
    }

    private static Platform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? Platform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? Platform.MacPlayer
        : Platform.Linux;
}
