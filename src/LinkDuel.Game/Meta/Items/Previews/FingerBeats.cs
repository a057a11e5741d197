/*
 * Plays the beats in which the board's finger visits cells in their listed order. Each Play is an
 * iterator that acts on the board between the waits it yields, so its steps run only as the caller
 * moves on.
 */
namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>A finger taps each of the cells.</summary>
public sealed record TapBeat : CellsBeat
{
    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        foreach (var cell in Cells)
        {
            yield return board.Finger.Reach(cell, PreviewFinger.ReachSeconds);
            board.Finger.Press();
            board.Touch(cell);
            yield return Wait.Seconds(0.3f);
        }

        board.Finger.Leave();
    }
}

/// <summary>A finger draws a link through the cells, and lets go.</summary>
public sealed record LinkBeat : CellsBeat
{
    private const float StepSeconds = 0.22f;

    internal override IEnumerable<Wait> Play(PreviewBoard board)
    {
        var line = board.Underlay.Add(new Line(7));
        var halo = line.Add(new Line(PreviewBoard.CellSide) { Alpha = 0.35f });
        foreach (var cell in Cells)
        {
            // The line has no points before the first cell, so the finger approaches at its usual
            // pace and then takes 0.22 seconds a step.
            yield return board.Finger.Reach(cell, line.Points.Count == 0 ? PreviewFinger.ReachSeconds : StepSeconds);
            line.Points.Add(PreviewBoard.PlaceOf(cell));
            // Reuses the point just added, so halo and line follow the same path.
            halo.Points.Add(line.Points[^1]);
            board.Touch(cell);
        }

        board.Finger.Leave();
        yield return Wait.Seconds(0.4f);
        line.Destroy();
    }
}
