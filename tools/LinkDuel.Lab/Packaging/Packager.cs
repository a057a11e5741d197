/*
 * Publishes the desktop game for one platform and packs it, as a zip for Windows and as a
 * compressed tarball for Linux. Make keeps a fixed order: it clears the previous output, runs
 * dotnet publish in a child process, adds the note for the player and replaces the archive. Build
 * folder and archive name both depend on the platform, so different platforms can be made at the
 * same time, while two runs for the same one would get in each other's way.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace LinkDuel.Lab.Packaging;

/// <summary>
/// Makes the archive that a player downloads: the game with the runtime that it needs, compiled ahead of time, its
/// content, and a note on how to start it. It builds in a folder of its own, beside what ./play and the tests build.
/// </summary>
public static class Packager
{
    public const string Linux = "linux-x64";
    public const string Windows = "win-x64";

    /// <summary>The folder that the archive holds, and that the player unpacks.</summary>
    public const string GameFolder = "LinkDuel";

    /// <summary>
    /// Make accepts these names alone. A new one also needs its own case wherever the code asks for
    /// Windows, as everything else is treated as Linux there.
    /// </summary>
    public static readonly IReadOnlyList<string> Platforms = [Linux, Windows];

    /// <summary>The source tree that this program was built from.</summary>
    public static string SourceRoot { get; } = FindSourceRoot();

    public static string ArchiveName(string platform) =>
        platform == Windows ? $"LinkDuel-{platform}.zip" : $"LinkDuel-{platform}.tar.gz";

    /// <summary>The program that starts the game, in the unpacked folder.</summary>
    public static string ProgramName(string platform) => platform == Windows ? "LinkDuel.exe" : "LinkDuel";

    /// <summary>Builds the game for a platform and packs it into <paramref name="outputFolder"/>.</summary>
    /// <returns>The archive's path.</returns>
    public static string Make(string platform, string outputFolder, TextWriter progress)
    {
        // Checked before anything is deleted or built, because the later steps would take an
        // unknown name for Linux.
        if (!Platforms.Contains(platform))
        {
            throw new ArgumentException($"There is no build for {platform}.", nameof(platform));
        }

        var build = Path.Combine(SourceRoot, "artifacts", "player", platform);
        var game = Path.Combine(build, "publish", GameFolder);
        // Publishing does not clear its output folder, so files that the game no longer has would
        // end up in the archive. The rest of the build folder stays, for the next build to reuse.
        if (Directory.Exists(game))
        {
            Directory.Delete(game, recursive: true);
        }

        progress.WriteLine($"Building for {platform}...");
        Publish(platform, build, game);
        // Comes after publishing, which creates the folder. The text takes its line endings from
        // the source file, so they are set here to suit the player's platform and not the machine
        // that builds.
        File.WriteAllText(Path.Combine(game, "README.txt"), HowToStart(platform).ReplaceLineEndings(
            platform == Windows ? "\r\n" : "\n"));

        Directory.CreateDirectory(outputFolder);
        var archive = Path.Combine(outputFolder, ArchiveName(platform));
        // Creating a zip fails when the file exists already, whereas deleting a file that is not
        // there does nothing.
        File.Delete(archive);
        if (platform == Windows)
        {
            // The base directory puts every entry under LinkDuel/, as the tarball's names do, so
            // unpacking leaves one folder.
            ZipFile.CreateFromDirectory(game, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
        }
        else
        {
            WriteTarball(game, archive, ProgramName(platform));
        }

        progress.WriteLine($"{archive}: {new FileInfo(archive).Length / 1e6:F1} MB");
        return archive;
    }

    private static void Publish(string platform, string build, string game)
    {
        // The dotnet command line sets this variable for the programs it runs, so the build uses
        // the same installation; unset or empty, the one on the path is taken.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            ArgumentList =
            {
                "publish", Path.Combine(SourceRoot, "src", "LinkDuel.Desktop", "LinkDuel.Desktop.csproj"),
                "--configuration", "Release", "--runtime", platform, "--self-contained",
                "--artifacts-path", build, "--output", game, "--verbosity", "quiet", "-p:PlayerBuild=true",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_NOLOGO"] = "1", ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1" },
        };
        using var publish = Process.Start(start)!;
        // Both streams are read while the build runs. If they were left until after the wait, a
        // full pipe would stop the child, and the wait would not end.
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            // The two streams are joined one after the other, so errors come after all of the
            // ordinary output.
            var report = output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult();
            throw new InvalidOperationException($"The build for {platform} failed.\n{report}");
        }
    }

    /// <summary>
    /// Written entry by entry, so that the program and the native libraries may be run wherever the archive was made.
    /// </summary>
    private static void WriteTarball(string game, string archive, string program)
    {
        // Everyone may read and the owner may write, 644 in octal; the one below adds the right to
        // execute, 755, which folders need to be entered.
        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
            | UnixFileMode.OtherRead;
        const UnixFileMode Runnable =
            Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        var parent = Path.GetDirectoryName(game)!;
        // The three are disposed in reverse order: the tar writes its end, the compressor flushes,
        // and the file closes.
        using var file = File.Create(archive);
        using var compressed = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(compressed, TarEntryFormat.Pax);
        // The enumeration leaves out the folder it starts from, so that one is added by hand.
        var folders = Directory.EnumerateDirectories(game, "*", SearchOption.AllDirectories).Prepend(game);
        // A folder's path is the beginning of its subfolders' paths, so ordinal order lists
        // parents first. It also keeps the order of entries independent of the file system.
        foreach (var folder in folders.Order(StringComparer.Ordinal))
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, NameOf(folder) + "/") { Mode = Runnable });
        }

        var files = Directory.EnumerateFiles(game, "*", SearchOption.AllDirectories);
        foreach (var path in files.Order(StringComparer.Ordinal))
        {
            using var data = File.OpenRead(path);
            var name = Path.GetFileName(path);
            // The mode comes from the name and not from the disk, since Windows keeps no such
            // rights: LinkDuel and a file ending in .so become runnable, README.txt does not.
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, NameOf(path))
            {
                Mode = name == program || name.EndsWith(".so", StringComparison.Ordinal) ? Runnable : Readable,
                ModificationTime = File.GetLastWriteTimeUtc(path),
                DataStream = data,
            });
        }

        // Names are relative to the parent, so they begin with the game folder, as in
        // LinkDuel/README.txt. Tar separates with slashes, also when the archive is made on
        // Windows.
        string NameOf(string path) => Path.GetRelativePath(parent, path).Replace('\\', '/');
    }

    private static string HowToStart(string platform) => platform == Windows
        ? """
          Link Duel, a puzzle duel for two.

          Start the game with LinkDuel.exe in this folder. Nothing needs to be installed first.

          Your profiles, settings and log are kept in %LOCALAPPDATA%\LinkDuel. For another player on this computer,
          start a second window from a terminal with: LinkDuel.exe --profile two
          LinkDuel.exe --help lists the other options.
          """
        : """
          Link Duel, a puzzle duel for two.

          Start the game with ./LinkDuel in this folder. Nothing needs to be installed first; the window needs X11 or
          Wayland, and OpenGL where the machine has it.

          Your profiles, settings and log are kept in ~/.local/share/LinkDuel (or under $XDG_DATA_HOME). For another
          player on this computer, start a second window with: ./LinkDuel --profile two
          ./LinkDuel --help lists the other options.
          """;

    /// <summary>
    /// Runs while the class is being initialised, so a failure here reaches the first user wrapped
    /// in a TypeInitializationException.
    /// </summary>
    private static string FindSourceRoot()
    {
        // Climbs from the folder of the running program until one holds the solution file; above
        // the root the parent is null and the search ends.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "LinkDuel.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"{AppContext.BaseDirectory} is not inside Link Duel's source tree.");
    }
}
