namespace LinkDuel.Server.Hosting;

/// <summary>Where a server listens and where it keeps its data.</summary>
/// <param name="Urls">Addresses with semicolons between them; port 0 takes any free port.</param>
public sealed record ServerSettings(string Urls, string DataDirectory)
{
    /// <summary>The loopback port on which the games of one machine find each other.</summary>
    public const int DefaultPort = 27415;

    /// <summary>One place for all profiles, so that it does not matter whose game is hosting.</summary>
    public static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "LinkDuel",
        "server");

    /// <summary>
    /// How many living rooms the players of one network address (one IPv6 /64) may have created, to keep the room
    /// directory from being filled by one machine with many free accounts.
    /// </summary>
    public const int DefaultRoomsPerAddress = 100;

    /// <inheritdoc cref="DefaultRoomsPerAddress"/>
    public int RoomsPerAddress { get; init; } = DefaultRoomsPerAddress;

    public string DatabaseFile => Path.Combine(DataDirectory, "linkduel.db");

    public static string LoopbackUrl(int port) => $"http://127.0.0.1:{port}";

    /// <summary>Reads the arguments alone: no environment variable opens the server to the network.</summary>
    public static ServerSettings FromCommandLine(string[] args)
    {
        IConfiguration given = new ConfigurationBuilder().AddCommandLine(args).Build();
        return new ServerSettings(
            given["urls"] is { Length: > 0 } urls ? urls : LoopbackUrl(DefaultPort),
            given["data-dir"] ?? DefaultDataDirectory)
        {
            RoomsPerAddress = given["rooms-per-address"] is { } limit ? PositiveCount(limit) : DefaultRoomsPerAddress,
        };
    }

    private static int PositiveCount(string text) => int.TryParse(text, out var count) && count > 0
        ? count
        : throw new FormatException($"--rooms-per-address takes a whole number above 0, not \"{text}\".");
}
