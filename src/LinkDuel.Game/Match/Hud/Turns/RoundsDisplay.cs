/*
 * Keeps three things in step: the pips, the line of words and the Caption that the turn banner
 * reads. Prepare clears them for a match; ShowRound and ShowTiebreaker then go through Announce,
 * which updates the pips and words. ShowTurn overwrites the words but leaves Caption alone, so the
 * round's name outlasts them.
 */
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Turns;

/// <summary>
/// The round that is being played, as a row of pips and in words, which name the round when it changes and the
/// player when a turn begins.
/// </summary>
public sealed class RoundsDisplay : Node
{
    private const float Width = 88;

    private readonly Label text = new("", TextStyles.Outlined(11) with { Color = Palette.Cream })
    {
        Size = new(Width, 0),
        Position = new(0, 13),
    };

    private readonly HintTooltip lastRoundHint = new("Last round! The higher score wins.")
    {
        Position = new(0, -6),
        PointsUp = true,
        HideAfter = 3,
    };

    public RoundsDisplay()
    {
        Position = new Vector2(0, 235);
        Add(text);
        Add(Bar);
        Add(lastRoundHint);
    }

    public ProgressBar Bar { get; } = new(segments: new SegmentRow(new(13.5f, 7), Width)) { ShowText = false };

    /// <summary>What the line reads.</summary>
    public string Words => text.Text;

    /// <summary>The round's short name, for the turn banner.</summary>
    public string Caption { get; private set; } = "";

    public void Prepare(int rounds)
    {
        (text.Text, Caption) = ("", "");
        Resize(rounds);
        Bar.SetProgress(0);
    }

    public void ShowRound(int current, int total, string lastRoundText = "LAST ROUND!")
    {
        var isLast = current >= total;
        // Round 2 of 5 gives the caption "ROUND 2" and the line "ROUND 2/5"; round 5 of 5 uses the
        // last-round text for both.
        Caption = isLast ? lastRoundText : $"ROUND {current}";
        Announce(isLast ? lastRoundText : $"ROUND {current}/{total}", current, total);
    }

    /// <summary>
    /// Passing the total as the current round keeps all pips filled.
    /// </summary>
    public void ShowTiebreaker(int total) => Announce(Caption = "TIEBREAKER!", total, total);

    public void ShowLastRoundHint() => lastRoundHint.Show();

    public void ShowTurn(bool isMine)
    {
        Bar.Hue = Side.Of(isMine).Hue;
        Bar.Bounce();
        text.Text = isMine ? "YOUR TURN!" : "OPPONENT'S TURN!";
    }

    private void Announce(string words, int current, int total)
    {
        // Covers a total that differs from the one prepared, since the pips have to be laid out
        // again for it.
        if (Bar.ProgressMax != total)
        {
            Resize(total);
        }

        // Only a step forward past round 1 is sounded and animated. The opening round is silent,
        // and so is a tiebreaker after round 5 of 5, because 5 is not above the progress of 5.
        if (current > 1 && current > Bar.Progress)
        {
            this.PlaySound(current >= total ? "final_round" : "round");
            // ChangeProgress takes the difference: going from 2 to 3 passes 1.
            Bar.ChangeProgress(current - Bar.Progress);
        }

        Bar.SetProgress(current);
        text.Text = words;
        text.Punch(1.4f, 0.4f);
    }

    /// <summary>
    /// A match of a single round hides the pips. The maximum is set before Setup, which lays out
    /// the segments for it.
    /// </summary>
    private void Resize(int rounds)
    {
        (Bar.ProgressMax, Bar.Active) = (rounds, rounds > 1);
        Bar.Setup();
    }
}
