/*
 * Stays inactive until Show sets a goal, so matches without one never display it. ShowScore then
 * passes the total score, not the gain, to the progress bar.
 */
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud;

/// <summary>The way to the score that a player alone has to reach.</summary>
public sealed class ScoreGoalBar : Node
{
    private readonly ProgressBar bar = new(new FillBar(210, 24, Hue.Yellow), text: new Label("", TextStyles.Heading))
    {
        MaxEffect = new Image("fx/glow", 280, 60) { Mode = ImageMode.Stretch, Color = Hue.Yellow.Main },
        BounceScale = 1.04f,
    };

    public ScoreGoalBar()
    {
        (Position, Active) = (new Vector2(6, 240), false);
        Add(bar);
        Add(new Image(Icons.Trophy, 36) { Position = new(116, 1) });
    }

    /// <summary>
    /// Sets the maximum before the progress, so that the bar starts empty against the new goal,
    /// even after an earlier one.
    /// </summary>
    public void Show(int goal)
    {
        (Active, bar.ProgressMax) = (true, goal);
        bar.SetProgress(0);
        this.PopIn();
    }

    public void ShowScore(int score) => bar.SetProgress(score);
}
