namespace LinkDuel.Game.Presentation.Theme;

/// <summary>Wraps a sentence into lines of about the same length, so that no word is left alone on the last.</summary>
public static class EvenLines
{
    private const float Notch = 6;

    /// <summary>Makes a wrapping label as narrow as it can be with no more lines than it needs at its widest.</summary>
    public static void WrapEvenly(this Label label, float mostWidth)
    {
        label.Size = new Vector2(mostWidth, 0);
        var (width, height) = (mostWidth, label.TextSize.Y);
        for (var narrower = mostWidth - Notch; narrower > mostWidth / 2; narrower -= Notch)
        {
            label.Size = new Vector2(narrower, 0);
            if (label.TextSize.Y != height)
            {
                break;
            }

            width = narrower;
        }

        label.Size = new Vector2(width, 0);
    }
}
