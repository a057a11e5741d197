namespace LinkDuel.Game.Board.Links.Execution;

/// <summary>How quickly the pieces of a link are collected, in seconds.</summary>
/// <param name="CollectTime">The length of one piece's toss and flight.</param>
/// <param name="ExecuteTime">The step from the first piece to the second.</param>
/// <param name="Multiplier">Each step is this much of the one before.</param>
/// <param name="Minimum">No step is shorter.</param>
public sealed record ExecutionPace(
    float CollectTime = 0.1f, float ExecuteTime = 0.1f, float Multiplier = 0.9f, float Minimum = 0.01f)
{
    /// <summary>How long a piece swells before it bursts.</summary>
    public float SwellTime => CollectTime * 0.3f;

    public float StepAfter(float step) => MathF.Max(step * Multiplier, Minimum);
}
