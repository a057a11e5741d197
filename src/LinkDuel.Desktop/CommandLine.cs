/*
 * Turns the argument array into LaunchOptions, and the result of the launch delegate into an exit
 * code. Run declares the options and parses; it then either stops at the first error or invokes
 * the command, whose action calls launch. The library calls the custom parsers during parsing, and
 * an error that they add keeps launch from being reached.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;

namespace LinkDuel.Desktop;

/// <summary>Reads the program's arguments, explains them, and turns away those that make no sense.</summary>
public static class CommandLine
{
    public const int UsageErrorExitCode = 2;

    private const int LongestProfileName = 40;

    /// <summary>Hands good arguments to <paramref name="launch"/>, and returns the program's exit code.</summary>
    public static int Run(string[] arguments, TextWriter output, TextWriter errors, Func<LaunchOptions, int> launch)
    {
        var profile = new Option<string>("--profile")
        {
            HelpName = "NAME",
            Description = "The player whose settings, device identifier and log to use. Each window needs its own.",
            DefaultValueFactory = _ => "default",
            CustomParser = ParseProfile,
        };
        var dataDirectory = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where profiles and the local server's data are kept.",
            DefaultValueFactory = _ => UserDataDirectory(),
            CustomParser = ParseDirectory,
        };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "A shared server to play on. Without it, the game hosts or joins one on this machine.",
            CustomParser = ParseServer,
        };
        var dev = new Option<bool>("--dev") { Description = "Turn on the developers' tools." };

        var command = new RootCommand("Link Duel, a puzzle duel for two.") { profile, dataDirectory, server, dev };
        command.SetAction(given => launch(new LaunchOptions(
            given.GetRequiredValue(profile),
            given.GetRequiredValue(dataDirectory),
            given.GetValue(server),
            given.GetValue(dev))));

        var parsed = command.Parse(arguments);
        if (parsed.Action is ParseErrorAction)
        {
            errors.WriteLine($"{parsed.Errors[0].Message} See --help.");
            return UsageErrorExitCode;
        }

        // What launch returns comes back as the exit code. With the library's handler off, an
        // exception from launch travels on to the runtime, so the launcher's crash logging sees
        // it.
        return parsed.Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// DoNotVerify gives the path even where that folder does not exist yet; an empty result would
    /// make this a relative path.
    /// </summary>
    private static string UserDataDirectory() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "LinkDuel");

    private static string ParseProfile(ArgumentResult argument)
    {
        var name = argument.Tokens[0].Value;
        // The name becomes a folder under "profiles", so separators and dots are refused:
        // "player-2" passes, "a/b" and "-p" do not. Letters beyond ASCII count as letters.
        if (name.Length is 0 or > LongestProfileName || name[0] == '-' || !name.All(IsNameCharacter))
        {
            argument.AddError($"A profile name is up to {LongestProfileName} letters, digits, '-' and '_'.");
        }

        return name;
    }

    private static bool IsNameCharacter(char character) => char.IsLetterOrDigit(character) || character is '-' or '_';

    private static string ParseDirectory(ArgumentResult argument)
    {
        var path = argument.Tokens[0].Value;
        if (string.IsNullOrWhiteSpace(path))
        {
            argument.AddError("The data directory cannot be empty.");
            return path;
        }

        // Settles a relative path against the working directory once, so that later users of the
        // option all get the same folder.
        return Path.GetFullPath(path);
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        // The scheme check matters even for absolute URLs: "localhost:5000" parses as one, with
        // "localhost" as its scheme, and is refused here.
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
        {
            return url;
        }

        argument.AddError("The server is an http or https URL, such as http://192.168.1.20:5000.");
        return null;
    }
}
