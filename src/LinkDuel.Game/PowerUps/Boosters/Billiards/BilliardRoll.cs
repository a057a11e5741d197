using LinkDuel.Game.Board;

namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>One step of a roll: how often the ball bounces in its cell, and where it goes from there.</summary>
/// <param name="To">None when the roll ends in this cell.</param>
public readonly record struct RollStep(Cell From, int Bounces, Cell? To);

/// <summary>The way of a billiard ball, which follows from its launch and the grid seed alone.</summary>
/// <param name="moves">The steps after which the next wall ends the roll.</param>
public sealed class BilliardRoll(Cell boardSize, int moves, Generator shared, int gridSeed)
{
    /// <param name="direction">The step from one cell to the next; with none, the ball ends where it lies.</param>
    public IEnumerable<RollStep> Trace(Cell cell, Cell direction)
    {
        var (across, down) = (direction.X, direction.Y);
        for (var movesCount = 1; ; movesCount++)
        {
            var bounces = 0;
            if (IsBeyond(cell.X + across, boardSize.X))
            {
                (across, down) = (-across, HecticDirection(down, cell.Y, boardSize.Y, preferred: -1, movesCount));
                bounces++;
            }

            if (IsBeyond(cell.Y + down, boardSize.Y))
            {
                (across, down) = (HecticDirection(across, cell.X, boardSize.X, preferred: 1, movesCount), -down);
                bounces++;
            }

            if (direction == default || (bounces > 0 && movesCount > moves))
            {
                yield return new RollStep(cell, Bounces: 0, To: null);
                yield break;
            }

            var next = cell + new Cell(across, down);
            yield return new RollStep(cell, bounces, next);
            cell = next;
        }
    }

    /// <summary>A wilder change of course than a wall's: on each axis, by a toss, the ball stops or starts.</summary>
    public Cell HecticDirectionRandom(Cell direction, int movesCount)
    {
        shared.Reseed(gridSeed + movesCount);
        return new Cell(Toggle(direction.X, preferred: 1), Toggle(direction.Y, preferred: -1));

        int Toggle(int drift, int preferred) => !Toss() ? drift : drift != 0 ? 0 : Toss() ? preferred : -preferred;
    }

    private static bool IsBeyond(int place, int length) => place < 0 || place >= length;

    /// <summary>The ball's course along the wall it has just met: by a toss it stops drifting, or begins to.</summary>
    private int HecticDirection(int drift, int place, int length, int preferred, int movesCount)
    {
        shared.Reseed(gridSeed + movesCount);
        var heads = Toss();
        if (drift != 0)
        {
            return heads ? 0 : drift;
        }

        var course = heads ? preferred : -preferred;
        return IsBeyond(place + course, length) ? -course : course;
    }

    private bool Toss() => shared.Value() < 0.5f;
}
