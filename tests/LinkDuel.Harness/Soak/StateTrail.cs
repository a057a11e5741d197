using LinkDuel.Game.Match;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Soak;

/// <summary>
/// Notes each client's state whenever it hands control back, and compares the two clients' n-th notes, however far
/// apart in time they were made.
/// </summary>
internal sealed class StateTrail(IReadOnlyList<SoakPlayer> players)
{
    private readonly Queue<Note>[] notes = [new(), new()];
    private readonly MatchContext?[] followed = new MatchContext?[2];

    public int Comparisons { get; private set; }

    /// <exception cref="DivergenceException">The clients differed at the same point of the match.</exception>
    public void Check()
    {
        for (var seat = 0; seat < players.Count; seat++)
        {
            Follow(seat);
            if (players[seat].LiveMatch is { Director.IsOpponentAway: true })
            {
                // Whoever dropped out will never make the notes that it owes. Both begin again at the resume.
                Array.ForEach(notes, static queue => queue.Clear());
            }
        }

        while (notes[0].Count > 0 && notes[1].Count > 0)
        {
            var (first, second) = (notes[0].Dequeue(), notes[1].Dequeue());
            Comparisons++;
            if (first.State != second.State)
            {
                throw new DivergenceException($"The clients differ.\n{first}\n{second}");
            }
        }
    }

    private void Follow(int seat)
    {
        var player = players[seat];
        if (player.LiveMatch is not { } match || match == followed[seat])
        {
            return;
        }

        followed[seat] = match;
        match.Sync.ControlReturned.Subscribe(match.Sync, () =>
        {
            if (match == player.LiveMatch && !match.Director.IsOpponentAway)
            {
                notes[seat].Enqueue(new Note(player.Name, player.Game.World.Steps, MatchState.Of(match)));
            }
        });
    }

    private sealed record Note(string Player, long Step, string State)
    {
        public override string ToString() => $"{Player} at step {Step}:\n{State}";
    }
}
