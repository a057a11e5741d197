using System.CommandLine;
using System.Diagnostics;
using LinkDuel.Desktop;
using LinkDuel.Desktop.Devices;
using LinkDuel.Desktop.Windowing;
using LinkDuel.Game;
using LinkDuel.Harness;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Lab.Benchmarks.Frames;

/// <summary>Times the program's start, and then frames in its window while a script plays.</summary>
internal static class FrameBench
{
    private const string Start = "start";
    private const string Menus = "menus";
    private const string Matches = "matches";

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Measures one part." };
        only.AcceptOnlyFromAmong(Start, Menus, Matches);
        var seconds = new Option<int>("--seconds")
        {
            Description = "Gives each match up after this long.",
            DefaultValueFactory = _ => 1200,
        };
        var command = new Command("frame", "Measures start-up, frame times and memory in a window.") { only, seconds };
        command.SetAction(parsed => Run(parsed.GetValue(only), parsed.GetValue(seconds)));
        return command;
    }

    private static void Run(string? only, int matchSeconds)
    {
        if (only is null or Start)
        {
            StartupBench.Run();
        }

        if (only is not Start)
        {
            MeasureFrames(only, matchSeconds);
        }
    }

    private static void MeasureFrames(string? only, int matchSeconds)
    {
        // As the program does with its player's folder: the runs after the first compile ahead what this one compiled.
        JitProfile.Start(AppContext.BaseDirectory);
        MemoryTidier.TuneNativeHeap();
        using var window = new GameWindow(NullLogger.Instance);
        using var world = new World(content: GameContent.Load(GameContent.DefaultFolder, warmsUpArt: true));
        using var speakers = new Speakers(world.Content.Sounds, NullLogger.Instance);
        using var icon = world.Content.Art.Rasterise("pieces/star", 32, 32);
        window.Show(icon);

        var game = world.Join("HappyWizard", host => host with { AudioOutput = speakers.Output });
        game.Stage.Scenes.Persistent.Add(new MemoryTidier(window));
        var tour = new Tour(game);
        using var frames = new FrameRecorder(game, window);
        Console.WriteLine($"A step and its drawing at {window.PixelSize.X} x {window.PixelSize.Y}, in milliseconds:");
        Console.WriteLine(FrameRecorder.Heading);
        frames.Measure("splash and menu", tour.Arrive);
        if (only is null or Menus)
        {
            frames.Measure("ladder", tour.ScrollLadder);
            frames.Measure("leaderboard", tour.ScrollLeaderboard);
            frames.Measure("back to the menu", tour.GoHome);
        }

        if (only is null or Matches)
        {
            foreach (var (key, booster) in world.Content.Prefabs.BoostersDict)
            {
                frames.Measure(booster.ItemId, () => tour.PlayMatch(key, matchSeconds));
            }
        }

        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"Most memory held, with the server and the script: {process.PeakWorkingSet64 / 1e6:F0} MB");
    }
}
