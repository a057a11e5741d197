namespace LinkDuel.Game.Board;

/// <summary>A fixed first fill, cell by cell from the top left, or a fixed order of refills.</summary>
/// <param name="Items">Item indexes, see <see cref="ItemIndexes"/>.</param>
public sealed record ScriptableGridPattern(IReadOnlyList<int> Items);
