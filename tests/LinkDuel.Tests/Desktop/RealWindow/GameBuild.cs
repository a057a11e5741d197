using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using LinkDuel.Lab.Packaging;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>Which program a test plays: the one that the tests are built with, or one that players download.</summary>
public enum GameBuild
{
    Sdk,
    LinuxArchive,

    /// <summary>Under Wine, which stands in for Windows here.</summary>
    WindowsArchive,
}

/// <summary>
/// The archives for players, each made and unpacked once for all the tests that play it, the first time one asks.
/// Both are made then, side by side, and deleted when the tests in real time are over.
/// </summary>
public static class PlayerArchives
{
    private static readonly Lazy<string> Root =
        new(static () => Directory.CreateTempSubdirectory("linkduel-archives-").FullName);
    private static readonly Lazy<IReadOnlyDictionary<string, Task<string>>> Unpacking = new(StartUnpacking);

    /// <summary>Wine's own Windows, made once: its first start takes long.</summary>
    public static string WinePrefix => Path.Combine(Root.Value, "wine");

    /// <summary>The folder that a player gets by unpacking the archive.</summary>
    /// <remarks>Waits for both, so that no build goes on beside the next test, which plays in real time.</remarks>
    public static string Folder(string platform)
    {
        Task.WhenAll(Unpacking.Value.Values).GetAwaiter().GetResult();
        return Unpacking.Value[platform].Result;
    }

    /// <summary>The program that a player starts, in the unpacked folder.</summary>
    public static string Program(GameBuild build)
    {
        var platform = build switch
        {
            GameBuild.LinuxArchive => Packager.Linux,
            GameBuild.WindowsArchive => Packager.Windows,
            _ => throw new ArgumentOutOfRangeException(nameof(build), build, "The SDK's build is no archive."),
        };
        return Path.Combine(Folder(platform), Packager.ProgramName(platform));
    }

    private static IReadOnlyDictionary<string, Task<string>> StartUnpacking() => new Dictionary<string, Task<string>>
    {
        [Packager.Linux] = Task.Run(() => MakeAndUnpack(Packager.Linux)),
        [Packager.Windows] = Task.Run(() =>
        {
            var folder = MakeAndUnpack(Packager.Windows);
            PrepareWine();
            return folder;
        }),
    };

    private static string MakeAndUnpack(string platform)
    {
        var archive = Packager.Make(platform, Path.Combine(Root.Value, "archives"), TextWriter.Null);
        var unpacked = Path.Combine(Root.Value, platform);
        Directory.CreateDirectory(unpacked);
        if (platform == Packager.Windows)
        {
            ZipFile.ExtractToDirectory(archive, unpacked);
        }
        else
        {
            using var compressed = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(compressed, unpacked, overwriteFiles: false);
        }

        return Path.Combine(unpacked, Packager.GameFolder);
    }

    /// <summary>
    /// Makes Wine's Windows, and takes away the debugger that Wine starts for a program that crashes: it would wait
    /// for a person, holding the program's output open, where a test must see the crash.
    /// </summary>
    private static void PrepareWine()
    {
        RunWine("wineboot", "--init");
        const string Crashes = @"HKLM\Software\Microsoft\Windows NT\CurrentVersion\AeDebug";
        RunWine("wine", "reg", "delete", Crashes, "/v", "Debugger", "/f");
    }

    private static void RunWine(string program, params string[] arguments)
    {
        using var wine = new ChildProcess(new ProcessStartInfo(program, arguments)
        {
            Environment = { ["WINEPREFIX"] = WinePrefix, ["WINEDEBUG"] = "-all", ["DISPLAY"] = null },
        });
        Assert.Equal(0, wine.WaitForExit());
    }

    /// <summary>Once the tests in real time are over.</summary>
    internal static void CleanUp()
    {
        if (!Unpacking.IsValueCreated)
        {
            return;
        }

        // A build that no test waited for must not write into a folder that is being deleted.
        Task.WhenAll(Unpacking.Value.Values).ContinueWith(static _ => { }).Wait();

        if (Directory.Exists(WinePrefix))
        {
            using var server = new ChildProcess(
                new ProcessStartInfo("wineserver", "--kill") { Environment = { ["WINEPREFIX"] = WinePrefix } });
            server.WaitForExit();
        }

        Directory.Delete(Root.Value, recursive: true);
    }
}
