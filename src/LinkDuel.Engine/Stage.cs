using System.Diagnostics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Motion;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine;

/// <summary>
/// One running game as the engine sees it: its scenes, clock, generators and input. Stages share nothing that
/// changes, so any number of them can run in one process.
/// </summary>
public sealed class Stage : IDisposable
{
    private readonly Renderer renderer;

    /// <summary>The time that the steps since the last frame took, in the units of <see cref="Stopwatch"/>.</summary>
    private long steppingTicks;

    /// <param name="seed">Seeds <see cref="LocalRandom"/>.</param>
    public Stage(ArtLibrary art, ILogger log, int seed)
    {
        Art = art;
        Log = log;
        LocalRandom = new Generator(seed);
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        Nodes = new NodeRegistry(this);
        Scenes = new SceneManager(this);
        Input = new InputState(this);
        Scenes.Root.Add(Rehearsal);
        renderer = new Renderer(this);
    }

    /// <summary>Raised first in a step: the place to deliver network messages and replies.</summary>
    public Signal Receiving { get; } = new();

    /// <summary>Raised last in a step: the place to send what the step produced.</summary>
    public Signal Sending { get; } = new();

    /// <summary>Raised with whether the window now has the focus.</summary>
    public Signal<bool> FocusChanged { get; } = new();

    /// <summary>Raised with whether the application is now out of sight. Stepping goes on regardless.</summary>
    public Signal<bool> PauseChanged { get; } = new();

    public ArtLibrary Art { get; }

    public ILogger Log { get; }

    public Clock Clock { get; } = new();

    /// <summary>Reseeded and drawn by board rules only, so that every client of a room draws alike.</summary>
    public Generator SharedRandom { get; } = new(0);

    /// <summary>Serves the draws that need not agree between clients: jitter, the bot and new seeds.</summary>
    public Generator LocalRandom { get; }

    public Scheduler Scheduler { get; }

    public TweenRunner Tweens { get; }

    public NodeRegistry Nodes { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public Viewport Viewport { get; } = new();

    /// <summary>What is drawn where nobody sees it, before it is first shown.</summary>
    public Rehearsal Rehearsal { get; } = new();

    /// <summary>Advances the game by <see cref="Clock.StepSeconds"/>.</summary>
    public void Step()
    {
        var began = Stopwatch.GetTimestamp();
        Clock.Advance();
        Receiving.Raise();
        Input.Dispatch();
        Nodes.StartPending();
        Nodes.UpdateAll();
        Scheduler.RunDue();
        Tweens.Advance();
        Scheduler.RunEndOfFrame();
        Scenes.LoadPending();
        Sending.Raise();
        steppingTicks += Stopwatch.GetTimestamp() - began;
    }

    /// <summary>Draws the game over a whole surface of the given size in pixels.</summary>
    /// <param name="waitsForArt">
    /// False keeps the frame short: a picture that is new at its size is drawn blurred until it has been rasterised.
    /// </param>
    public void Draw(SkiaSharp.SKCanvas canvas, int width, int height, bool waitsForArt = true)
    {
        Viewport.Resize(width, height);
        var stepped = Stopwatch.GetElapsedTime(0, steppingTicks);
        steppingTicks = 0;
        renderer.Draw(canvas, waitsForArt, stepped);
    }

    public void Dispose()
    {
        Scenes.Root.Destroy();
        Scenes.DropPrepared();
        renderer.Dispose();
    }

    /// <summary>Runs game code so that a fault in it is logged with its owner and the step goes on.</summary>
    internal void Guard<T>(Node owner, T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Log.LogError(exception, "A callback of {Owner} failed", owner.Path);
        }
    }

    internal void Guard(Node owner, Action callback) => Guard(owner, callback, static run => run());
}
