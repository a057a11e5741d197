using System.Numerics;

namespace LinkDuel.Engine;

/// <summary>
/// A seedable random generator (SplitMix64). Two clients build the same board from it, so its sequence must never
/// change, which <see cref="Random"/> does not promise.
/// </summary>
public sealed class Generator(int seed)
{
    private const ulong Increment = 0x9E3779B97F4A7C15;
    private const int UnitSteps = (1 << 24) - 1;

    private ulong state = Mix((uint)seed);

    /// <summary>Restarts the sequence. Neighbouring seeds give unrelated sequences.</summary>
    public void Reseed(int seed) => state = Mix((uint)seed);

    /// <summary>A value from 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)UnitSteps;

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + ((max - min) * Value());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle() => Angles.Direction(Range(0f, 360f)) * MathF.Sqrt(Value());

    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }

    private ulong Next() => Mix(state += Increment);
}
