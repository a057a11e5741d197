using System.Runtime;

namespace LinkDuel.Desktop;

/// <summary>
/// Has the runtime note which methods it compiles as the program runs, and compile those of the last run on another
/// core as this one starts, before they are first called. The code compiled ahead of time, the runtime's and the
/// game's as one image, still leaves out what is only made as the program runs: the serializers of the game's types,
/// the readers of its queries, generic code over its types that is reached by reflection. Compiling that at its first
/// call made the step that builds a scene last longer than a frame.
/// </summary>
internal static class JitProfile
{
    private const string FileName = "startup.jitprofile";

    /// <summary>Call it first thing: it reads the notes of the last run from the folder, and starts new ones.</summary>
    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Ends the notes and writes them, on another thread as that takes a few frames' time, which the runtime would
    /// otherwise do only when the program ends normally. What is compiled after this is not noted.
    /// </summary>
    public static void Save() => Task.Run(static () => ProfileOptimization.StartProfile(null));
}
