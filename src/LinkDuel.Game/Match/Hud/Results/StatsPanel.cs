/*
 * Turns a text of figures into rows of a scrolling popup. The button that opens it stays inactive
 * until Offer has supplied a text. Closing runs through HideStats, whether the popup is cancelled
 * or a caller asks for it, so Closed is invoked either way.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Results;

/// <summary>The match in figures, behind a button on the results screen.</summary>
public sealed class StatsPanel : Node
{
    private const float RowWidth = 216;

    private static readonly TextStyle Figures = TextStyles.Label with { Color = Palette.Cream };

    private readonly Popup popup = new("MATCH STATS", 250, 304);
    private readonly Column rows = new(gap: 3);

    public StatsPanel()
    {
        Button = Add(new IconButton(Icons.Podium, Hue.Purple, 34)
        {
            Position = new(114, -202),
            Clicked = ShowStats,
            Active = false,
        });
        Add(popup).Cancelled = HideStats;

        var content = new Node { rows };
        // Ties the content node to the column's size, which varies with the number of lines
        // offered.
        Add(new GridContentFitter(content, rows));
        popup.Body.Add(new ScrollView(RowWidth + 4, 240, content) { Position = new(0, -15), Padding = 2 });
    }

    public IconButton Button { get; }

    /// <summary>Called when the player has closed the panel.</summary>
    public Action? Closed { get; set; }

    /// <param name="text">One "name: value" a line.</param>
    public void Offer(string text)
    {
        Button.Active = true;
        // Clears the rows of an earlier offer, which would otherwise stay above the new ones.
        rows.DestroyChildren();
        foreach (var line in text.Split('\n'))
        {
            // Splits at the first separator only, so "Score: 3: 2" gives "Score" and "3: 2". A
            // line without one becomes a name with an empty value.
            var cells = line.Split(": ", 2);
            rows.Add(new Well(RowWidth, 20.5f, 7)
            {
                Cell(cells[0], TextStyles.Body with { Size = 10 }, TextAlign.Left),
                Cell(cells.ElementAtOrDefault(1) ?? "", Figures, TextAlign.Right),
            });
        }
    }

    public void ShowStats() => popup.Show();

    public void HideStats()
    {
        popup.Hide();
        Closed?.Invoke();
    }

    private static Label Cell(string text, TextStyle style, TextAlign align) =>
        new(text, style) { Size = new(RowWidth - 16, 0), Align = align };
}
