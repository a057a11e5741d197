/*
 * Tests the booster that drops power-ups onto the board. `Tune` sets the template on both clients,
 * `Fire` plays it out and compares them, and the pieces taken beforehand show what was replaced.
 * The cases cover the normal drop, a board with too little room, and power-ups that go off on
 * landing.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Boosters.ItemDrop;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

public sealed class ItemDropTests
{
    /// <summary>
    /// Replaced pieces are destroyed either way; `CollectPreviousItem` decides whether they bring
    /// points, here 4 or 0.
    /// </summary>
    [Theory]
    [InlineData(Seat.Host, true, 4)]
    [InlineData(Seat.Guest, true, 4)]
    [InlineData(Seat.Guest, false, 0)]
    public void PowerUpsTakeThePlacesOfNeutralPiecesAndKeepTheirDistance(Seat seat, bool collects, int points)
    {
        using var duel = BoosterDuels.With(BoosterDuels.Drop, seat);
        var drop = duel.Tune<ItemDropTemplate>(
            drop => drop with { CollectPreviousItem = collects, DistanceBetweenSpawns = 3 });
        var before = duel.Pieces();

        duel.Fire();

        var dropped = duel.Pieces().Where(static entry => entry.Value.IsPowerUp).ToDictionary();
        // Both sides are sorted because the cells, and so the order of the pieces, depend on the
        // seed.
        Assert.Equal(drop.Spawns.Order(), dropped.Values.Select(static piece => piece.ItemIndex).Order());
        Assert.Equal(dropped.Keys.ToHashSet(), before.Gone());
        Assert.All(dropped.Keys, cell => Assert.Contains(before[cell].ItemIndex, ItemIndexes.Neutrals));
        // A cell is at distance 0 from itself, so exactly one match means that no other drop is
        // nearer than 3.
        Assert.All(dropped.Keys, cell => Assert.Single(dropped.Keys, other => other.DistanceTo(cell) < 3));
        Assert.All(dropped.Values, static piece => Assert.True(piece.Visible));
        Assert.Equal(points, duel.Points);
    }

    [Fact]
    public void ACrowdedBoardTakesWhatFitsWhateverTheDistance()
    {
        // The two neutral pieces lie side by side at (0, 0) and (1, 0). Both are used, so the
        // distance gives way when there is no room, and further drops are left out.
        var board = "2 2 0 0 0 0 0 0\n" + string.Join('\n', Enumerable.Repeat("0 1 0 1 0 1 0 1", 7));
        using var duel = BoosterDuels.With(BoosterDuels.Drop, Seat.Host, board);

        duel.Fire();

        Assert.Equal(2, duel.Pieces().Values.Count(static piece => piece.IsPowerUp));
    }

    [Fact]
    public void ATriggeredDropGoesOffWhereItLands()
    {
        using var duel = BoosterDuels.With(BoosterDuels.Drop, Seat.Guest);
        duel.Tune<ItemDropTemplate>(drop => drop with { AutoTrigger = true, Spawns = [ItemIndexes.HorizontalRocket] });
        var before = duel.Pieces();

        duel.Fire();

        // One horizontal rocket clears one row wherever it lands, so the destroyed cells form a
        // single group of eight.
        Assert.Equal(8, Assert.Single(before.Gone().GroupBy(static cell => cell.Y)).Count());
        Assert.DoesNotContain(duel.Pieces().Values, static piece => piece.IsPowerUp);
    }
}
