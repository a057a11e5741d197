/*
 * Lays out an icon and two left-aligned labels that stay empty until Show fills them from a rule
 * set. The constructor fixes the sizes from the given width, and Show may be called again, as it
 * replaces all three values.
 */
using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>A rule set's icon beside its title and description, to lie on a well or a button.</summary>
public sealed class RuleSetSummary : Row
{
    private const float IconSide = 42;
    private const float Gap = 8;

    private static readonly TextStyle TitleStyle = TextStyles.Outlined(14) with { Color = Palette.Cream };
    private static readonly TextStyle DescriptionStyle = TextStyles.Body with { Size = 9.5f };

    private readonly Image icon = new(null, IconSide);
    private readonly Label title;
    private readonly Label description;

    public RuleSetSummary(float width)
        : base(Gap)
    {
        // What the icon and the gap leave over: a width of 224 gives 224 - 42 - 8 = 174.
        var textWidth = width - IconSide - Gap;
        title = new("", TitleStyle) { Size = new(textWidth, 18), Align = TextAlign.Left };
        description = new("", DescriptionStyle) { Size = new(textWidth, 26), Align = TextAlign.Left, Wraps = true };
        Add(icon);
        Add(new Column(gap: 1) { title, description });
    }

    public void Show(ScriptableDebugSettings rules) =>
        (icon.Picture, title.Text, description.Text) = (rules.Icon, rules.Title, rules.Description);
}
