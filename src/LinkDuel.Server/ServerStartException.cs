namespace LinkDuel.Server;

/// <summary>The server cannot start. The message is one line, fit to show to whoever started it.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
