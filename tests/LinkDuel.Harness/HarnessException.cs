namespace LinkDuel.Harness;

/// <summary>A game in the harness did something that it must not.</summary>
public class HarnessException(string message) : Exception(message);

/// <summary>Something that should have happened never did.</summary>
public sealed class StallException(string message) : HarnessException(message);
