/*
 * Lays a trophy icon and a number side by side, both sized from the one text size.
 */
namespace LinkDuel.Game.Presentation.Theme;

/// <summary>A cup and a number.</summary>
public sealed class TrophyCount : Row
{
    public TrophyCount(int trophies, float textSize)
        : base(gap: 2)
    {
        Add(new Image(Icons.Trophy, textSize * 1.45f));
        Add(new Label($"{trophies}", TextStyles.Outlined(textSize)));
    }
}
