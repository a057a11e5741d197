/*
 * Checks that a disco ball's random strikes hit the same pieces on both clients while the
 * watcher's connection is stalled, for either seat and for two seeds.
 */
using LinkDuel.Game.Board;
using LinkDuel.Harness.Matches;
using LinkDuel.Tests.Game.PowerUps.Boosters;
using LinkDuel.Tests.Game.PowerUps.Mixers;

namespace LinkDuel.Tests.Game.Board;

public sealed class RandomDestroyerTests
{
    private static readonly Cell[] Link = [(0, 0), (1, 0), (2, 0)];

    [Theory]
    [InlineData(Seat.Host, 1)]
    [InlineData(Seat.Guest, 1)]
    [InlineData(Seat.Guest, 5)]
    public void ADiscoBallStrikesTwentyOtherPiecesAlikeOnBothClients(Seat seat, int seed)
    {
        using var duel = Duel.Between(seed: seed, first: seat);
        duel.Lay("2 D 2");
        duel.StallWatcher();
        var before = duel.Pieces();

        duel.OnTurn.Drag(Link);
        duel.RunUntilControlReturns();

        duel.AssertInStep();
        Assert.Superset(Link.ToHashSet(), before.Gone());
        // The set of lost pieces contains the three linked ones, so a count of 23 leaves exactly
        // twenty others.
        Assert.Equal(Link.Length + 20, before.Gone().Count);
    }
}
