/*
 * Plays a disco show over the board, with a change of backdrop if the template names one. Play
 * runs as a timed sequence: intro, wait, outro, and then the node's end. It takes no hold, so the
 * execution doesn't wait for it.
 */
using LinkDuel.Game.Board.Effects.Views;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Board.Effects;

/// <summary>A show over the whole board that changes nothing on it.</summary>
public sealed record BoardShowTemplate : EffectTemplate
{
    public float OutroAfter { get; init; } = 5;

    public Backdrop? BackgroundSwap { get; init; }

    public override BoardEffect Create(MatchContext match) => new SpecialBoardEffect(match, this);
}

/// <summary>One playing of a <see cref="BoardShowTemplate"/>.</summary>
public sealed class SpecialBoardEffect(MatchContext match, BoardShowTemplate template) : BoardEffect(match)
{
    private const float FadeSeconds = 1;

    public override void Execute(ExecuteData data) => this.Run(Play());

    private IEnumerable<Wait> Play()
    {
        var show = Add(new DiscoShowView());
        if (template.BackgroundSwap is { } backdrop)
        {
            Match.Hud.Background.SetBackground(backdrop, FadeSeconds);
        }

        yield return Wait.Seconds(template.OutroAfter);
        show.Outro(FadeSeconds);
        if (template.BackgroundSwap is not null)
        {
            Match.Hud.Background.ResetBackground(FadeSeconds);
        }

        // The node must outlast the outro, since the show is its child. With the default
        // OutroAfter it lives 5 + 1 = 6 seconds.
        this.DestroyAfter(FadeSeconds);
    }
}
