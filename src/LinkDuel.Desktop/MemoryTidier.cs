using System.Runtime.InteropServices;
using LinkDuel.Desktop.Windowing;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Timing;
using LinkDuel.Game.Common;

namespace LinkDuel.Desktop;

/// <summary>
/// Gives unused memory back to the system on the way from a match to the menu. Left alone, the collector and the C
/// library both keep all that they ever needed. On the way back from the first match it also saves the runtime's notes
/// of what it compiled (<see cref="JitProfile"/>).
/// </summary>
/// <remarks>
/// A collection that compacts would give back the most, but it stops every thread for longer than a frame, wherever
/// it is called from. So the collector sweeps in the background instead, which stops the threads only for a moment at
/// its start and its end, and the C library's free pages go back once it is over. Each begins when a frame has just
/// been handed to the graphics, so that a pause falls in the wait for the next step; and only a second after the menu
/// has been built and shown, which leaves its first frames alone.
/// </remarks>
internal sealed class MemoryTidier(GameWindow window) : Node
{
    // Settings of the GNU C library's allocator, by the numbers that it knows them by.
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Seconds from the menu's load to the tidying, which leaves the menu's first frames alone.</summary>
    private const float TidyingDelay = 1;

    /// <summary>How often, in seconds, the tidying looks whether the collector is done.</summary>
    private const float CollectionCheck = 0.1f;

    /// <summary>A collection that takes longer than this many checks is not waited for.</summary>
    private const int MostChecks = 50;

    private bool wasInMatch;
    private bool isJitProfileSaved;

    /// <summary>
    /// Has large blocks returned as soon as they are freed, and threads share two heaps. Call it early.
    /// </summary>
    public static unsafe void TuneNativeHeap()
    {
        if (FindNative("mallopt") is { } address)
        {
            var set = (delegate* unmanaged<int, int, int>)address;
            set(MapThreshold, 1 << 20);
            set(MostArenas, 2);
        }
    }

    protected override void Awake() => Stage.Scenes.Loaded.Subscribe(this, scene =>
    {
        if (wasInMatch)
        {
            this.CallAfter(TidyingDelay, () => window.AfterNextFrame(Collect));
            if (!isJitProfileSaved)
            {
                // By the end of the first match, the start, the menu and a match have all been run once.
                JitProfile.Save();
                isJitProfileSaved = true;
            }
        }

        wasInMatch = scene.Name == Constants.Scenes.MultiplayerGame;
    });

    private void Collect()
    {
        var lastSweep = GC.GetGCMemoryInfo(GCKind.Background).Index;
        // Even a background collection holds up the thread that asks for it until it is under way.
        Task.Run(static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false));
        AwaitSweep(lastSweep, MostChecks);
    }

    private void AwaitSweep(long lastSweep, int checksLeft) => this.CallAfter(CollectionCheck, () =>
    {
        if (GC.GetGCMemoryInfo(GCKind.Background).Index == lastSweep && checksLeft > 1)
        {
            AwaitSweep(lastSweep, checksLeft - 1);
        }
        else
        {
            window.AfterNextFrame(static () => Task.Run(TrimNativeHeap));
        }
    });

    private static unsafe void TrimNativeHeap()
    {
        if (FindNative("malloc_trim") is { } address)
        {
            ((delegate* unmanaged<nuint, int>)address)(0);
        }
    }

    /// <summary>Only the GNU C library needs these calls, and only it has them.</summary>
    private static nint? FindNative(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : null;
}
