using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using LinkDuel.Lab.Packaging;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>Which program a test plays: the one that the tests are built with, or one that a player downloads.</summary>
public enum GameBuild
{
    Sdk,
    LinuxArchive,

    /// <summary>Under Wine, which stands in for Windows here.</summary>
    WindowsArchive,
}

/// <summary>
/// The archives for players, each made and unpacked once for all the tests that play it, the first time one asks.
/// Both are made then, side by side, and deleted when the tests are over.
/// </summary>
public static class PlayerArchives
{
    private static readonly string Root = Directory.CreateTempSubdirectory("linkduel-archives-").FullName;
    private static readonly Lazy<IReadOnlyDictionary<string, Task<string>>> Unpacking = new(StartUnpacking);

    static PlayerArchives() => AppDomain.CurrentDomain.ProcessExit += (_, _) => CleanUp();

    /// <summary>Wine's own Windows, made once: its first start takes long.</summary>
    public static string WinePrefix => Path.Combine(Root, "wine");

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
        var archive = Packager.Make(platform, Path.Combine(Root, "archives"), TextWriter.Null);
        var unpacked = Path.Combine(Root, platform);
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

    private static void PrepareWine()
    {
        using var boot = new ChildProcess(new ProcessStartInfo("wineboot", "--init")
        {
            Environment = { ["WINEPREFIX"] = WinePrefix, ["WINEDEBUG"] = "-all", ["DISPLAY"] = null },
        });
        Assert.Equal(0, boot.WaitForExit());
    }

    private static void CleanUp()
    {
        // A build that no test waited for must not write into a folder that is being deleted.
        if (Unpacking.IsValueCreated)
        {
            Task.WhenAll(Unpacking.Value.Values).ContinueWith(static _ => { }).Wait();
        }

        if (Directory.Exists(WinePrefix))
        {
            using var server = new ChildProcess(
                new ProcessStartInfo("wineserver", "--kill") { Environment = { ["WINEPREFIX"] = WinePrefix } });
            server.WaitForExit();
        }

        Directory.Delete(Root, recursive: true);
    }
}
