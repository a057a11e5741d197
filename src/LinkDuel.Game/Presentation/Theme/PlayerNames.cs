using System.Globalization;

namespace LinkDuel.Game.Presentation.Theme;

/// <summary>
/// How a player's name goes into a label that is too narrow for the longest ones. A name has no spaces to wrap at,
/// and shrunk to fit in one line the longest would be too small to read.
/// </summary>
public static class PlayerNames
{
    /// <summary>The part of its size that a name may shrink to and still be read.</summary>
    public const float Floor = 0.6f;

    private const string Ellipsis = "…";

    /// <summary>
    /// Writes a name, or a <paramref name="text"/> that begins with it, into a sized label. It shrinks to fit as any
    /// text does, but no further than the floor: past that it takes two lines if <paramref name="mayFold"/>, and what
    /// still does not fit loses letters from its end.
    /// </summary>
    public static void Write(Label label, string name, string? text = null, bool mayFold = false)
    {
        text ??= name;
        if (!text.StartsWith(name, StringComparison.Ordinal))
        {
            label.Text = text;
            return;
        }

        var (letters, rest) = (new StringInfo(name), text[name.Length..]);
        for (var kept = letters.LengthInTextElements; ; kept--)
        {
            var shown = kept == letters.LengthInTextElements ? name : letters.SubstringByTextElements(0, kept) + Ellipsis;
            label.Text = shown + rest;
            if (mayFold && !IsReadable(label))
            {
                label.Text = Fold(shown) + rest;
            }

            if (IsReadable(label) || kept <= 1)
            {
                return;
            }
        }
    }

    private static bool IsReadable(Label label) => label.FontSize >= Floor * label.Style.Size;

    /// <summary>A name in two lines of half its letters each.</summary>
    public static string Fold(string name)
    {
        var letters = new StringInfo(name);
        var half = letters.LengthInTextElements / 2;
        return $"{letters.SubstringByTextElements(0, half)}\n{letters.SubstringByTextElements(half)}";
    }
}
