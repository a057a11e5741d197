using System.Runtime.InteropServices;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;

namespace LinkDuel.Desktop;

/// <summary>
/// Gives unused memory back to the system on the way from a match to the menu, where a short pause goes unnoticed.
/// Left alone, the collector and the C library both keep all that they ever needed.
/// </summary>
internal sealed class MemoryTidier : Node
{
    private bool wasInMatch;

    protected override void Awake() => Stage.Scenes.Loaded.Subscribe(this, scene =>
    {
        if (wasInMatch)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            TrimNativeHeap();
        }

        wasInMatch = scene.Name == Constants.Scenes.MultiplayerGame;
    });

    /// <summary>Only the GNU C library needs to be asked, and only it can be.</summary>
    private static unsafe void TrimNativeHeap()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
