using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>
/// One firing of an <see cref="EffectTemplate"/>, on every client alike. It lies at the screen's origin, outlives the
/// piece that carried it, and destroys itself when it is done.
/// </summary>
public abstract class BoardEffect(MatchContext match) : Node
{
    /// <summary>How long a blast shakes the camera.</summary>
    protected const float ShakeSeconds = 0.7f;

    protected MatchContext Match => match;

    public abstract void Execute(ExecuteData data);
}
