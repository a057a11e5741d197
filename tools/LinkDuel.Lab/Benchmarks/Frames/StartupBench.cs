using System.Diagnostics;
using LinkDuel.Desktop;
using LinkDuel.Desktop.Profiles;
using LinkDuel.Game.Common;
using LinkDuel.Harness;

namespace LinkDuel.Lab.Benchmarks.Frames;

/// <summary>Starts the real program, which hosts its own server, and reads from its log when it shows what.</summary>
internal static class StartupBench
{
    private const string ProfileName = "bench";
    private const int Starts = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StayInMenu = TimeSpan.FromSeconds(4);

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("linkduel-bench-");
        try
        {
            Console.WriteLine("From the start of the program, for a player who has finished the tutorial:");
            for (var start = 0; start < Starts; start++)
            {
                Measure(data.FullName, PrepareProfile(data.FullName));
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <returns>The profile's log file, emptied.</returns>
    private static string PrepareProfile(string data)
    {
        using var profile = Profile.Open(data, ProfileName);
        Device.FinishTutorial(profile.Settings, ProfileName);
        var log = Path.Combine(profile.Folder, "game.log");
        File.WriteAllText(log, "");
        return log;
    }

    private static void Measure(string data, string log)
    {
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(
            "dotnet", [typeof(GameLoop).Assembly.Location, "--data-dir", data, "--profile", ProfileName]);
        try
        {
            var firstFrame = SecondsUntil($"Showing the scene {Constants.Scenes.Preloader}.");
            var menu = SecondsUntil($"Lifted the splash off the scene {Constants.Scenes.MainMenu}.");
            Thread.Sleep(StayInMenu);
            game.Refresh();
            Console.WriteLine(
                $"  first frame {firstFrame:F2} s, menu {menu:F2} s, {game.PeakWorkingSet64 / 1e6:F0} MB");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        double SecondsUntil(string line)
        {
            while (!File.ReadAllText(log).Contains(line, StringComparison.Ordinal))
            {
                if (game.HasExited || clock.Elapsed > Patience)
                {
                    throw new HarnessException($"The log never said \"{line}\"\n{File.ReadAllText(log)}");
                }

                Thread.Sleep(10);
            }

            return clock.Elapsed.TotalSeconds;
        }
    }
}
