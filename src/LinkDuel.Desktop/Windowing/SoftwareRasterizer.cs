using System.Runtime.InteropServices;

namespace LinkDuel.Desktop.Windowing;

/// <summary>
/// Sets up Mesa's software OpenGL, which draws where a machine has no graphics driver. It splits each frame among
/// threads, one for each core, and a frame is done only when its last thread is. On a machine that is busy with other
/// work, some thread is nearly always waiting for a core; with fewer threads a frame is seldom held up.
/// </summary>
internal static partial class SoftwareRasterizer
{
    private const string Threads = "LP_NUM_THREADS";
    private const int MostThreads = 4;

    /// <summary>Call it before the first OpenGL context is made. A count that the player has set stays.</summary>
    public static void LimitThreads()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Threads) is null)
        {
            // Mesa reads the process's own environment, which the runtime's copy does not reach.
            _ = SetEnvironment(Threads, $"{Math.Min(MostThreads, Environment.ProcessorCount)}", overwrite: 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
