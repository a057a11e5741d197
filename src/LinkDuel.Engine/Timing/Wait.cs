namespace LinkDuel.Engine.Timing;

/// <summary>What a timed sequence yields to pause itself.</summary>
public readonly struct Wait
{
    internal enum Kinds
    {
        Scaled,
        Real,
        EndOfFrame,
        Condition,
        Sequence,
    }

    public static Wait NextStep => Seconds(0);

    /// <summary>Until late in this step, after the tweens; from there, until the same point of the next.</summary>
    public static Wait EndOfFrame => new() { Kind = Kinds.EndOfFrame };

    internal Kinds Kind { get; private init; }

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Wait>? Sequence { get; private init; }

    /// <summary>Scaled seconds; 0 or less lasts one step.</summary>
    public static Wait Seconds(float seconds) => new() { Kind = Kinds.Scaled, Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Kind = Kinds.Real, Duration = seconds };

    /// <summary>Asks once a step, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new() { Kind = Kinds.Condition, Condition = condition };

    /// <summary>Runs another sequence to its end, as a part of this one.</summary>
    public static Wait For(IEnumerable<Wait> sequence) => new() { Kind = Kinds.Sequence, Sequence = sequence };
}
