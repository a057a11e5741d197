namespace LinkDuel.Game.Board.Effects;

/// <summary>The cells that a blast hits.</summary>
public sealed record DestroyPattern
{
    /// <summary>
    /// Steps from the blast's tile, in the order they are hit. One that leaves the board hits its edge.
    /// </summary>
    public required IReadOnlyList<Cell> Directions { get; init; }

    public float ExtraExecuteTime { get; init; }

    /// <summary>The seconds that the blast takes to travel one world unit.</summary>
    public float DistanceDelay { get; init; }
}
