namespace LinkDuel.Engine.Content;

/// <summary>The content cannot be used. The message lists every fault, one a line, each with its file.</summary>
public sealed class ContentException(IReadOnlyList<string> faults)
    : Exception($"The game's content is broken:{Environment.NewLine}{string.Join(Environment.NewLine, faults)}")
{
    public IReadOnlyList<string> Faults { get; } = faults;
}
