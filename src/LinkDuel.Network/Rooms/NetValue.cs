using System.Globalization;
using System.Runtime.CompilerServices;

namespace LinkDuel.Network.Rooms;

/// <summary>What a <see cref="NetValue"/> holds.</summary>
public enum NetValueKind
{
    None,
    Int,
    Float,
    Bool,
    Text,
    Ints,
}

/// <summary>
/// One value that can travel: a property, a call's argument or a field of a stream. The readers are lenient, so a
/// number stored as text reads as that number.
/// </summary>
public readonly struct NetValue : IEquatable<NetValue>
{
    private readonly int bits;
    private readonly object? reference;

    private NetValue(NetValueKind kind, int bits, object? reference = null)
    {
        Kind = kind;
        this.bits = bits;
        this.reference = reference;
    }

    public NetValueKind Kind { get; }

    /// <summary>Roughly the bytes this value takes to store.</summary>
    internal int Size => 16 + reference switch
    {
        string text => text.Length * sizeof(char),
        int[] numbers => numbers.Length * sizeof(int),
        _ => 0,
    };

    public static implicit operator NetValue(int value) => new(NetValueKind.Int, value);

    public static implicit operator NetValue(float value) =>
        new(NetValueKind.Float, BitConverter.SingleToInt32Bits(value));

    public static implicit operator NetValue(bool value) => new(NetValueKind.Bool, value ? 1 : 0);

    public static implicit operator NetValue(string? value) => new(NetValueKind.Text, 0, value ?? "");

    public static implicit operator NetValue(int[] value) => new(NetValueKind.Ints, 0, value.Clone());

    public static bool operator ==(NetValue left, NetValue right) => left.Equals(right);

    public static bool operator !=(NetValue left, NetValue right) => !left.Equals(right);

    public int AsInt(int fallback = 0) => Kind switch
    {
        NetValueKind.Int => bits,
        _ => int.TryParse(AsText(), CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback,
    };

    public float AsFloat(float fallback = 0) => Kind switch
    {
        NetValueKind.Float => BitConverter.Int32BitsToSingle(bits),
        _ => float.TryParse(AsText(), CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback,
    };

    public bool AsBool(bool fallback = false) => Kind switch
    {
        NetValueKind.Bool => bits != 0,
        _ => bool.TryParse(AsText(), out var parsed) ? parsed : fallback,
    };

    public string AsText(string fallback = "") => Kind switch
    {
        NetValueKind.Int => bits.ToString(CultureInfo.InvariantCulture),
        NetValueKind.Float => AsFloat().ToString(CultureInfo.InvariantCulture),
        NetValueKind.Bool => AsBool().ToString(),
        NetValueKind.Text => (string)reference!,
        NetValueKind.Ints => $"[{string.Join(' ', AsInts())}]",
        _ => fallback,
    };

    public int[] AsInts() => reference is int[] numbers ? [.. numbers] : [];

    public bool Equals(NetValue other) => Kind == other.Kind && bits == other.bits && (reference is int[] numbers
        ? numbers.AsSpan().SequenceEqual((int[])other.reference!)
        : Equals(reference, other.reference));

    public override bool Equals(object? obj) => obj is NetValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, bits, reference as string);

    public override string ToString() => AsText();

    /// <summary>The strict reader behind typed handlers: only a whole number may stand in for a float.</summary>
    internal bool TryGet<T>(out T value)
    {
        // Every streamed field and call argument comes through here, so the numbers are handed over unboxed.
        if (typeof(T) == typeof(int))
        {
            return Hand(Kind == NetValueKind.Int, bits, out value);
        }

        if (typeof(T) == typeof(float))
        {
            var number = Kind == NetValueKind.Int ? bits : AsFloat();
            return Hand(Kind is NetValueKind.Int or NetValueKind.Float, number, out value);
        }

        if (typeof(T) == typeof(bool))
        {
            return Hand(Kind == NetValueKind.Bool, bits != 0, out value);
        }

        object? held = Kind switch
        {
            NetValueKind.Int => bits,
            NetValueKind.Float => AsFloat(),
            NetValueKind.Bool => AsBool(),
            NetValueKind.Ints => AsInts(),
            _ => reference,
        };
        value = held is T typed ? typed : default!;
        return held is T;
    }

    /// <summary>Gives out a value of the very type asked for, or the default.</summary>
    private static bool Hand<THeld, T>(bool matches, THeld held, out T value)
    {
        value = matches ? Unsafe.As<THeld, T>(ref held) : default!;
        return matches;
    }
}
