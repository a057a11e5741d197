using System.Runtime.InteropServices;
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
/// Only a blocking collection that compacts gives the collector's memory back, and it stops every thread while it
/// runs, wherever it is called from. So it waits until the menu has been built and shown, and runs on another thread,
/// which lets this one go on with what it does outside the runtime meanwhile (flushing to the graphics, swapping, or
/// waiting for the next step). Run in the step that builds the menu, it made that frame twice as long.
/// </remarks>
internal sealed class MemoryTidier : Node
{
    // Settings of the GNU C library's allocator, by the numbers that it knows them by.
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Seconds from the menu's load to the tidying, which leaves the menu's first frames alone.</summary>
    private const float TidyingDelay = 1;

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
            this.CallAfter(TidyingDelay, Tidy);
            if (!isJitProfileSaved)
            {
                // By the end of the first match, the start, the menu and a match have all been run once.
                JitProfile.Save();
                isJitProfileSaved = true;
            }
        }

        wasInMatch = scene.Name == Constants.Scenes.MultiplayerGame;
    });

    private static void Tidy() => Task.Run(static () =>
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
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
