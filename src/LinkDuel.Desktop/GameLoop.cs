using System.Diagnostics;
using LinkDuel.Desktop.Windowing;
using LinkDuel.Engine;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Timing;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;

namespace LinkDuel.Desktop;

/// <summary>
/// Steps a game in real time and draws it. Stepping goes on while the window is minimised or behind another, since
/// the opponent waits on this game.
/// </summary>
internal sealed class GameLoop(Stage stage, GameWindow window, EventPump events)
{
    private readonly StepPacer pacer = new(TimeSpan.FromSeconds(1) / Clock.StepsPerSecond);
    private Node? shownScene;
    private long nextDrawnFrame;

    /// <summary>Runs until the player closes the window.</summary>
    public void Run()
    {
        // Only the very first frame waits for its pictures: there is nothing yet to stutter.
        Action<SKCanvas, SKSizeI> draw = (canvas, size) =>
            stage.Draw(canvas, size.Width, size.Height, waitsForArt: shownScene is null);
        var time = Stopwatch.StartNew();
        while (!events.IsQuitRequested)
        {
            events.Pump();
            for (var due = pacer.TakeDueSteps(time.Elapsed); due > 0; due--)
            {
                stage.Step();
            }

            if (window.IsSeen && stage.Clock.Frame >= nextDrawnFrame)
            {
                nextDrawnFrame = stage.Clock.Frame + StepsPerDrawing();
                window.Present(draw);
            }

            LogNewScene();

            SDL3.SDL_DelayNS((ulong)pacer.UntilNextStep(time.Elapsed).TotalNanoseconds);
        }
    }

    private void LogNewScene()
    {
        if (stage.Scenes.Current is { } scene && scene != shownScene)
        {
            shownScene = scene;
            stage.Log.LogInformation("Showing the scene {Scene}.", scene.Name);
        }
    }

    private int StepsPerDrawing() =>
        Clock.StepsPerSecond / Math.Clamp(stage.Clock.TargetFrameRate, 1, Clock.StepsPerSecond);
}
