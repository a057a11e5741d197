/*
 * Builds its picture and two texts once, in the constructor; Show then only swaps their contents,
 * so one card can present any rule set in turn.
 */
using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Game.Online.Matchmaking;

/// <summary>Tells on the versus screen which rules the match will have.</summary>
internal sealed class RuleSetCard : Well
{
    /// <summary>
    /// Positions are centres: the icon spans -102 ± 21, so it ends at -81, left of the texts that
    /// begin at 24 - 98 = -74.
    /// </summary>
    private readonly Image icon = new(null, 42) { Position = new(-102, 0) };
    private readonly Label title = new("", TextStyles.Heading with { Color = Palette.Cream })
    {
        Size = new(196, 0),
        Align = TextAlign.Left,
        Position = new(24, 15),
    };

    private readonly Label description = new("", TextStyles.Body with { Size = 9.5f })
    {
        Size = new(196, 28),
        Align = TextAlign.Left,
        Wraps = true,
        Position = new(24, -10),
    };

    public RuleSetCard()
        : base(264, 60, 14)
    {
        Add(icon);
        Add(title);
        Add(description);
    }

    public void Show(ScriptableDebugSettings rules) =>
        (icon.Picture, title.Text, description.Text) = (rules.Icon, rules.Title, rules.Description);
}
