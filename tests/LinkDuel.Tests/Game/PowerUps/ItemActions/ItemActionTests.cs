/*
 * Tests pieces that act when they are linked: bonus balls, item 101, and spawners, item 102.
 * `Play` makes the link and returns its points, and `Spawns` lists the pieces of interest left on
 * a client. The boards hold few neutral pieces among the players' colours, so the possible targets
 * are known. Where a test changes a piece by hand, it does so on both clients.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.PowerUps.ItemActions;
using LinkDuel.Harness.Matches;
using LinkDuel.Tests.Game.PowerUps.Mixers;

namespace LinkDuel.Tests.Game.PowerUps.ItemActions;

public sealed class ItemActionTests
{
    private const string PlayersRow = "0 1 0 1 0 1 0 1";

    [Theory]
    [InlineData(Seat.Host, 2, "+4")]
    [InlineData(Seat.Guest, 18, "+20")]
    public void ABallPaysItsValueKnocksOutAPieceAndLandsWorthMore(Seat seat, int value, string landed)
    {
        using var duel = LayBall(seat, value);
        duel.StallWatcher();

        // The linked piece pays 1, the ball its value and the piece it knocks out 1, so a ball of
        // 2 brings 4. It lands worth 2 more.
        Assert.Equal(1 + value + 1, duel.Play((0, 0), (1, 0)));

        Assert.All(duel.Games, game => Assert.Equal(landed, Assert.Single(game.Spawns).Text));
        Assert.NotEqual(new Cell(1, 0), duel.Host.Spawns[0].Tile.Cell);
    }

    [Fact]
    public void ABallAtItsGreatestValueIsCollected()
    {
        using var duel = LayBall(Seat.Guest, 20);

        // At 20 the ball does not move on, so no knocked-out piece adds a point.
        Assert.Equal(1 + 20, duel.Play((0, 0), (1, 0)));

        Assert.Empty(duel.Host.Spawns);
    }

    [Fact]
    public void TwoBallsNeverLandOnOneTile()
    {
        using var duel = Duel.Between(RuleSets.BonusBall);
        duel.Lay(AmongPlayersPieces("0 101 101 1 0 1 0 2"));

        // There is one place to land, so the second ball stays and pays nothing.
        Assert.Equal(1 + 2 + 1, duel.Play((0, 0), (1, 0), (2, 0)));

        // The first ball took the place at (7, 0) and grew from 2 to 4; the second kept its cell
        // and its value.
        Assert.Equal(
            [(new Cell(2, 0), 2), (new Cell(7, 0), 4)],
            duel.Guest.Spawns.Select(ball => (ball.Tile.Cell, ball.Bonus)));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ASpawnerThrowsAPowerUpThatGoesOffAndIsReplacedAfterTheMove(Seat seat)
    {
        using var duel = SpawnerBesideOneNeutralPiece(seat);
        duel.StallWatcher();

        // The link itself pays 2, so the power-up has to add at least 6. The upper bound leaves
        // room for different blasts.
        Assert.InRange(duel.Play((0, 0), (1, 0)), 2 + 6, 30);

        Assert.Equal(2, duel.Watching.Spawns.Count);
        Assert.DoesNotContain(duel.Watching.Match.Grid.Pieces, piece => piece.IsPowerUp);
    }

    [Fact]
    public void ASpawnerWithNoNeutralPieceInReachThrowsNothing()
    {
        using var duel = Duel.Between(RuleSets.Spawner);
        // The neutral piece at (4, 0) is three cells from the spawner, out of reach, while one at
        // (3, 0) can be hit.
        duel.Lay(AmongPlayersPieces("0 102 0 1 2 1 0 1"));

        Assert.Equal(2, duel.Play((0, 0), (1, 0)));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ThrowsThatLandOnOneCellTogetherReplaceEachOtherAndOneGoesOff(Seat seat)
    {
        using var duel = SpawnerBesideOneNeutralPiece(seat);
        // The replacement is made on both clients, since a spawner with three throws on one of
        // them would drive the boards apart.
        foreach (var game in duel.Games)
        {
            var (match, tile) = (game.Match, game.Tile((1, 0)));
            var template = match.Prefabs.Board.TemplateOf(102)!;
            var thrower = (SpawnerActionTemplate)template.ItemAction!;
            // `with` changes copies, so the template from the prefabs keeps its own amount.
            var piece = new GridItem(
                match, 102, template with { ItemAction = thrower with { SpawnAmount = 3 } }, template.CustomItem!);
            match.Grid.DestroyItem(tile.CurrentItem);
            tile.Place(piece);
        }

        duel.StallWatcher();

        // The only neutral piece in reach takes all three throws, each replacing the one before; the last goes off.
        Assert.Equal(2 + 8, duel.Play((0, 0), (1, 0)));
        Assert.DoesNotContain(duel.Watching.Match.Grid.Pieces, piece => piece.IsPowerUp);
    }

    private static Duel LayBall(Seat first, int value)
    {
        var duel = Duel.Between(RuleSets.BonusBall, first: first);
        duel.Lay("2 101");
        // A laid ball starts at 2, and the value under test is then written to both clients'
        // copies.
        foreach (var game in duel.Games)
        {
            Assert.Equal("+2", game.PieceAt((1, 0)).Text);
            game.PieceAt((1, 0)).Bonus = value;
        }

        return duel;
    }

    /// <summary>A spawner whose throws have the one neutral piece at (3, 0) to land on.</summary>
    private static Duel SpawnerBesideOneNeutralPiece(Seat first)
    {
        var duel = Duel.Between(RuleSets.Spawner, first: first);
        duel.Lay(AmongPlayersPieces("0 102 0 2 0 1 0 1"));
        return duel;
    }

    /// <summary>
    /// Seven rows of players' colours follow, so the neutral pieces are exactly those in `topRow`.
    /// </summary>
    private static string AmongPlayersPieces(string topRow) =>
        string.Join('\n', Enumerable.Repeat(PlayersRow, 7).Prepend(topRow));
}
