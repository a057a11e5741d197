using System.Text.RegularExpressions;
using SkiaSharp;

namespace LinkDuel.Engine.Text;

/// <summary>A word, a space, a line break or an inline icon, with its width in font sizes.</summary>
internal readonly record struct TextPiece(string Text, int? Sprite, float Width);

/// <summary>Cuts a text into pieces and the pieces into lines. Widths are in font sizes.</summary>
internal static partial class LineBreaker
{
    public const float SpriteSide = 1.45f;

    public static List<TextPiece> Split(string text, FontWeight weight)
    {
        const float measuredSize = 100;
        using SKFont font = Fonts.Create(weight, measuredSize);
        return [.. Pieces().Matches(text).Select(match => int.TryParse(match.Groups["sprite"].ValueSpan, out var sprite)
            ? new TextPiece("", sprite, SpriteSide)
            : new TextPiece(match.Value, null, font.MeasureText(match.Value) / measuredSize))];
    }

    /// <summary>Breaks at every line break, and at the last space before a line would outgrow the width.</summary>
    public static List<List<TextPiece>> Break(List<TextPiece> pieces, float width)
    {
        List<List<TextPiece>> lines = [[]];
        foreach (var piece in pieces)
        {
            var line = lines[^1];
            if (piece.Text == "\n")
            {
                lines.Add([]);
                continue;
            }

            line.Add(piece);
            if (WidthOf(line) > width && line.FindLastIndex(IsSpace) is > 0 and var space)
            {
                lines.Add(line[(space + 1)..]);
                line.RemoveRange(space, line.Count - space);
            }
        }

        return lines;
    }

    public static float WidthOf(List<TextPiece> line) => line.Sum(static piece => piece.Width);

    private static bool IsSpace(TextPiece piece) => piece.Text.StartsWith(' ');

    [GeneratedRegex(@"<sprite=(?<sprite>\d{1,3})>|\n| +|[^<\n ]+|<")]
    private static partial Regex Pieces();
}
