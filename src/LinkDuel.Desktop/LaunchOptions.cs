namespace LinkDuel.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Server">The server to play on, or none for the one on this machine.</param>
public sealed record LaunchOptions(string Profile, string DataDirectory, Uri? Server, bool Dev);
