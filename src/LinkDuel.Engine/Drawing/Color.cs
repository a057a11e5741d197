/*
 * Keeps a colour as four floats and does its arithmetic through Vector4, alpha included. Channels
 * become bytes only in ToHex and ToSkia, where ToByte clamps and rounds them, so intermediate
 * results above 1 are not cut off.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>A colour with channels from 0 to 1. Arithmetic may leave that range; drawing clamps it.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    /// <summary>
    /// The factor scales alpha too: White * 0.5f is half transparent as well as grey.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color left, Color right) => FromVector(left.ToVector() + right.ToVector());

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Stays the result when parsing fails, so a caller then gets opaque white, not the
        // transparent default.
        color = White;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // With eight digits, alpha is the lowest byte: "#ff000080" gives 0xff0000 after the shift,
        // and alpha 128 / 255.
        color = digits.Length == 6 ? Rgb(value) : Rgb(value >> 8).WithAlpha((byte)value / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", without a leading "#".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    internal static Color FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    internal Vector4 ToVector() => new(R, G, B, A);

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
