/*
 * Shows one player's score and the crown of the leader. Show changes the number, Bounce only
 * animates it as pieces arrive, and ShowLeader is told who leads, as the board knows nothing of
 * the other score.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>A player's score, with a crown while it is the higher.</summary>
public sealed class ScoreBoard : Node
{
    private readonly Label digits = new("000", TextStyles.Outlined(18)) { Size = new(50, 0) };
    private readonly Image crown;
    private readonly Animator animator;
    /// <summary>
    /// Starts at 0 to match the "000" already on the label, so a first Show(0) does nothing.
    /// </summary>
    private int shown;

    public ScoreBoard(Side side)
    {
        Add(new Well(84, 28) { Position = side.At(-13, 0) });
        Add(digits);
        crown = Add(new Image(Icons.Crown, 18)
        {
            Position = side.At(25, 14),
            Rotation = -20 * side.Flip.X,
            Active = false,
        });
        animator = new Animator(this) { ["Bounce"] = () => digits.Punch(1.25f) };
    }

    /// <summary>
    /// Pads to three digits: 7 reads "007", while 1234 is written in full.
    /// </summary>
    public void Show(int score)
    {
        if (score != shown)
        {
            (shown, digits.Text) = (score, $"{score:000}");
            animator.Play("Bounce");
        }
    }

    /// <summary>A collected piece has arrived.</summary>
    public void Bounce()
    {
        animator.Play("Bounce");
        this.Burst(Bursts.Sparks with { Burst = 1 }, this.ScreenPosition, Palette.Cream);
    }

    public void ShowLeader(bool isLeader)
    {
        // Must be tested before Active is overwritten below, so that the crown pops in only when
        // the lead is gained.
        if (isLeader && !crown.Active)
        {
            crown.PopIn();
        }

        crown.Active = isLeader;
    }
}
