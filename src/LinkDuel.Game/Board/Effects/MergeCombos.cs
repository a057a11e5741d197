using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>The merge combos.</summary>
public sealed class MergeCombos : Node
{
    public MergeCombos(MatchContext match)
    {
    }
}
