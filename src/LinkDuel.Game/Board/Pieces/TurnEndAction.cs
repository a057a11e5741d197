namespace LinkDuel.Game.Board.Pieces;

/// <summary>What becomes of a piece that is still on the board after a turn's last move.</summary>
public enum TurnEndAction
{
    None,
    Despawn,
    Collect,
}
