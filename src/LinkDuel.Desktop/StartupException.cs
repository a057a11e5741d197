namespace LinkDuel.Desktop;

/// <summary>The game cannot start, for a reason that the player can act on. They see only the message.</summary>
public sealed class StartupException(string message) : Exception(message);
