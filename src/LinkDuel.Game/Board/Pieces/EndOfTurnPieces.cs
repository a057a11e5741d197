/*
 * Keeps a list of pieces that end with the turn; Clear schedules their removal and returns at once
 * with the time the caller should allow, while Retire handles one piece according to its
 * end-of-turn action.
 */
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Pieces;

/// <summary>The pieces that last only until the end of the turn.</summary>
internal sealed class EndOfTurnPieces(MatchContext match) : Node
{
    private const float Seconds = 1;
    private const float Pause = 0.2f;
    private const float CollectDelay = 0.1f;
    private const float OutroSeconds = 0.2f;

    private readonly List<GridItem> pieces = [];

    public IReadOnlyList<GridItem> Pieces => pieces;

    public void Add(GridItem piece) => pieces.Add(piece);

    public void Remove(GridItem piece) => pieces.RemoveAll(listed => listed == piece);

    /// <returns>The seconds that the clearing needs.</returns>
    public float Clear()
    {
        match.Effects.After(Pause, () =>
        {
            // Takes the first entry afresh each round, because retiring a piece may itself shorten
            // the list, which would break a foreach.
            while (pieces.Count > 0)
            {
                Retire(pieces[0]);
            }
        });
        return Seconds;
    }

    private void Retire(GridItem piece)
    {
        Log.LogTrace("End of turn for {Piece}", piece);
        switch (piece.OrNull()?.TurnEndAction)
        {
            case TurnEndAction.Collect:
                match.Grid.CollectItem(piece, CollectDelay);
                break;
            case TurnEndAction.Despawn:
                piece.PlayAnimation(PieceStates.Outro);
                match.Grid.DestroyItem(piece, OutroSeconds);
                break;
        }

        // The loop in Clear ends only when the list is empty, so a piece that is still listed, for
        // instance because no case matched, must leave here.
        if (pieces.Contains(piece))
        {
            Log.LogInformation("Item to despawn still exists in list, removing manually");
            Remove(piece);
        }
    }
}
