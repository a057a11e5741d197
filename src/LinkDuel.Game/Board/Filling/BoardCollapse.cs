using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Filling;

/// <summary>Lets the pieces fall into the gaps.</summary>
internal sealed class BoardCollapse(MatchContext match, BoardFiller filler) : Node
{
    public bool IsTrying { get; private set; }

    public bool IsAtRest => !IsTrying;

    public void Await() => IsTrying = true;

    public void Collapse() => IsTrying = false;

    public void Refill() => filler.Refill();

    public void FinishRefill() => IsTrying = false;

    public void Settle() => FinishRefill();

    public void SendRemoveItem(Cell cell) => match.Grid.RemoveItem(cell);
}
