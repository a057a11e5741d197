using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board;

namespace LinkDuel.Game.Match.Ending;

/// <summary>What a win, or a loss, pays and how it is marked.</summary>
/// <param name="Piece">The name of the look that fills the board.</param>
public sealed record ResultSettings(int Coins, SoundScriptable Stinger, string Piece);

/// <summary>The designers' data of a match's end.</summary>
/// <param name="Mascot">Cheers beside the winner.</param>
public sealed record ResultsContent(ResultSettings Win, ResultSettings Loss, FigureModel Mascot)
{
    public ResultSettings Of(MatchOutcome outcome) => outcome.IsWin ? Win : Loss;

    internal void Check(ContentReader content, BoardContent board)
    {
        foreach (var look in new[] { Win.Piece, Loss.Piece })
        {
            content.Check(board.Looks.ContainsKey(look), $"there is no piece look \"{look}\"");
        }
    }
}
