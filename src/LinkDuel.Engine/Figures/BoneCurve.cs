namespace LinkDuel.Engine.Figures;

/// <summary>
/// One channel of some bones over time. It flows through its keys and comes to rest at each turning point, never
/// passing it, so keys need no easing and a foot that is keyed to the ground stays on it.
/// </summary>
public sealed record BoneCurve
{
    public required IReadOnlyList<string> Bones { get; init; }

    public required BoneChannel Channel { get; init; }

    public required SortedList<float, float> Keys { get; init; }

    /// <summary>The first key's value holds before it, and the last one's after it.</summary>
    public float ValueAt(float time)
    {
        var key = Keys.IndexAt(time);
        if (key < 0 || key == Keys.Count - 1)
        {
            return Keys.GetValueAtIndex(Math.Max(key, 0));
        }

        var span = Keys.GetKeyAtIndex(key + 1) - Keys.GetKeyAtIndex(key);
        var t = (time - Keys.GetKeyAtIndex(key)) / span;
        var eased = float.Lerp(Keys.GetValueAtIndex(key), Keys.GetValueAtIndex(key + 1), t * t * (3 - (2 * t)));
        return eased + (span * t * (1 - t) * ((SpeedAt(key) * (1 - t)) - (SpeedAt(key + 1) * t)));
    }

    private float SpeedAt(int key)
    {
        if (key == 0 || key == Keys.Count - 1)
        {
            return 0;
        }

        // The harmonic mean of the two slopes is what keeps a cubic between its keys.
        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) =>
        (Keys.GetValueAtIndex(key + 1) - Keys.GetValueAtIndex(key))
        / (Keys.GetKeyAtIndex(key + 1) - Keys.GetKeyAtIndex(key));
}
