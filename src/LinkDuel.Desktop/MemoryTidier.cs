using System.Runtime.InteropServices;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;

namespace LinkDuel.Desktop;

/// <summary>
/// Gives unused memory back to the system on the way from a match to the menu, where a short pause goes unnoticed.
/// Left alone, the collector and the C library both keep all that they ever needed. On the way back from the first
/// match it also saves the runtime's notes of what it compiled (<see cref="JitProfile"/>).
/// </summary>
internal sealed class MemoryTidier : Node
{
    // Settings of the GNU C library's allocator, by the numbers that it knows them by.
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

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
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            TrimNativeHeap();
            if (!isJitProfileSaved)
            {
                // By the end of the first match, the start, the menu and a match have all been run once.
                JitProfile.Save();
                isJitProfileSaved = true;
            }
        }

        wasInMatch = scene.Name == Constants.Scenes.MultiplayerGame;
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
