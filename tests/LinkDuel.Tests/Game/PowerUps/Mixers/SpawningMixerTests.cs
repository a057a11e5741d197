/*
 * Checks the modifiers that put special pieces on the board: what they lay at a turn's start, what
 * those pieces score, and what becomes of them later. Tests usually lay a known row, play it with
 * the MixerDuels helpers, and compare points, piece texts or KeysOnBoard. Play also asserts that
 * both clients agree, so many tests need no separate check for that. Theories over Seat repeat a
 * case with the other client watching.
 */
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Mixers;

public sealed class SpawningMixerTests
{
    [Theory]
    [InlineData(RuleSets.BonusBall, "101 101")]
    [InlineData(RuleSets.CookieSale, "100 100 100")]
    [InlineData(RuleSets.DigUp, "105 105")]
    [InlineData(RuleSets.SnackTime, "130 131 132 133 134")]
    [InlineData(RuleSets.PitchPerfect, "120 121 122")]
    [InlineData(RuleSets.Spawner, "102 102")]
    public void ATurnStartsWithTheModifiersPiecesToppedUp(int ruleSet, string keys)
    {
        using var duel = Duel.Between(ruleSet);
        duel.AssertInStep();
        Assert.Equal(keys, KeysOnBoard(duel));

        // Laying a single key leaves one special piece, so the next turn must add the rest: for
        // "130 131 132 133 134" the 130 stays and four are added. Idle moves use columns 6 and 7,
        // so the piece at (0, 0) does not move.
        duel.Lay(keys[..3]);
        duel.PassTurn();

        Assert.Equal(keys, KeysOnBoard(duel));
        Assert.Equal(keys[..3], $"{duel.Guest.PieceAt((0, 0)).ItemIndex}");
    }

    [Fact]
    public void ATurnsPiecesAreLaidOnTheRefilledBoardHoweverLateTheCollapseComes()
    {
        using var duel = Duel.Between(RuleSets.FoodFight);
        duel.PlayIdleMove();
        duel.Lay("3 4\n2 2");
        // Drag returns without waiting for the move to end, unlike Play, so the guest can be
        // stalled between the host's last move and the collapse that follows it.
        duel.Host.Drag((0, 1), (1, 1));
        duel.World.RunUntil(() => duel.Host.Match.Director.GameState != GameState.Play);

        duel.Guest.RoomLink.Stall(TimeSpan.FromSeconds(3));
        duel.World.RunUntil(() => duel.Guest.Match.Director.IsMyTurn());

        // Equal counts mean that no tile was left empty when the new pieces were laid.
        Assert.Equal(duel.Guest.Match.Grid.TileList.Count, duel.Guest.Match.Grid.Pieces.Count());
        duel.RunUntilControlReturns();
        duel.AssertInStep();
    }

    [Theory]
    [InlineData(RuleSets.CookieSale)]
    [InlineData(RuleSets.SnackTime)]
    [InlineData(RuleSets.FoodFight)]
    public void WithoutNeutralPiecesNothingIsLaid(int ruleSet)
    {
        using var duel = Duel.AgainstBot(ruleSet);
        // Eight rows of eight fill the whole board with the two players' colours, leaving no
        // neutral piece to replace.
        duel.Lay(string.Join('\n', Enumerable.Repeat("0 1 0 1 0 1 0 1", 8)));

        duel.Host.Match.Director.Mixer!.TurnStartActions();

        Assert.Empty(duel.Host.Spawns);
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void CookiesGrowWithTheLinkAndFallBackAfterIt(Seat seat)
    {
        using var duel = Duel.Between(RuleSets.CookieSale, first: seat);
        duel.Lay("2 2 100 2 3 100");

        duel.Hold((0, 0), (1, 0), (2, 0), (3, 0));
        // Both cookies show the value for a link of four, although just one is in the link.
        Assert.All(duel.Games, game => Assert.Equal(["+7", "+7"], game.Spawns.Select(cookie => cookie.Text)));

        // Play without cells releases the held link: three plain pieces give 3 and the cookie
        // gives 7.
        Assert.Equal(3 + 7, duel.Play());
        Assert.All(duel.Games, game => Assert.Equal("+3", Assert.Single(game.Spawns).Text));
    }

    [Fact]
    public void TheBotKnowsWhatACookieWillBeWorth()
    {
        using var duel = Duel.AgainstBot(RuleSets.CookieSale);
        duel.Lay("100");

        var search = new LinkSearch(duel.Host.Match, ItemIndexes.GuestColor);

        // The estimate follows the same growth as play: a link of four makes a cookie worth 7, so
        // one of five makes it worth 8.
        Assert.Equal(8, search.GetBonusEstimation(duel.Host.Tile((0, 0)), length: 5));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ALinkDigsUpATreasureButABlastDoesNot(Seat seat)
    {
        using var duel = Duel.Between(RuleSets.DigUp, first: seat);
        duel.Lay("2 - 3 105");
        // The "-" clears its row, yet the treasure at (3, 0) has to survive in place.
        duel.Play((0, 0), (1, 0));
        Assert.Equal(new Cell(3, 0), Assert.Single(duel.Watching.Spawns).Tile.Cell);

        duel.Lay("2 2 105");
        Assert.Equal(2 + 8, duel.Play((0, 0), (1, 0), (2, 0)));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ASnackBitesAndIsNotServedAgainWhileEnoughAreLeft(Seat seat)
    {
        using var duel = Duel.Between(RuleSets.SnackTime, first: seat);
        duel.Lay("3 4 3 4 130 4 134\n2 132");

        // Two pieces give 2 and the snack adds 4. That leaves two snacks, which is enough to stop
        // the next turn from serving more.
        Assert.Equal(2 + 4, duel.Play((0, 1), (1, 1)));
        duel.PassTurn();

        Assert.Equal("130 134", KeysOnBoard(duel));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void FoodLinksWithItsColourAndIsWorthTen(Seat seat)
    {
        using var duel = Duel.Between(RuleSets.FoodFight, first: seat);
        duel.Lay("2 110 2");

        // The two plain pieces give 1 each and the food 10.
        Assert.Equal(12, duel.Play((0, 0), (1, 0), (2, 0)));
    }

    [Fact]
    public void FoodSpoilsWithItsTurnAndTheColoursTakeTurns()
    {
        using var duel = Duel.Between(RuleSets.FoodFight);
        Assert.Equal("111 111 111", KeysOnBoard(duel));

        duel.PassTurn();
        // KeysOnBoard lists every spawned piece, so three 112s also prove that the 111s of the
        // turn before are gone.
        Assert.Equal("112 112 112", KeysOnBoard(duel));

        // A shuffle of three always exchanges the first two.
        duel.PassTurn();
        Assert.Equal("111 111 111", KeysOnBoard(duel));
        // Comparing Types on both clients would reveal a shuffle that came out differently on one
        // of them.
        Assert.All(duel.Games, game => Assert.Equal([3, 2, 4], ((MixerFoodFight)game.Match.Director.Mixer!).Types));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void EachPitchPieceInALinkRaisesItsMultiplier(Seat seat)
    {
        using var duel = Duel.Between(RuleSets.PitchPerfect, first: seat);
        Assert.All(duel.Watching.Spawns, piece => Assert.Equal("2X", piece.Text));
        duel.Lay("2 120 2 121 122");

        duel.Hold((0, 0), (1, 0), (2, 0));
        // The linked piece keeps its "2X", while the two outside the link show the multiplier they
        // would bring next.
        Assert.All(duel.Games, game => Assert.Equal(["2X", "3X", "3X"], game.Spawns.Select(piece => piece.Text)));

        Assert.Equal(3 * 2, duel.Play());
        Assert.All(duel.Games, game => Assert.Equal(["2X", "2X"], game.Spawns.Select(piece => piece.Text)));
    }

    [Fact]
    public void InPitchPerfectAPerkScoresWithoutALink()
    {
        using var duel = Duel.Between(RuleSets.PitchPerfect, kit: new Kit(Perk: 5000));
        duel.Lay("2");

        duel.OnTurn.ArmPerk();
        duel.OnTurn.Tap((0, 0));
        duel.RunUntilControlReturns();

        // Nothing has been played before, so the total is the perk's own score: one piece, one
        // point, no multiplier.
        Assert.Equal(1, duel.OnTurn.Me.Score + duel.OnTurn.Me.Bonus);
    }

    /// <summary>
    /// Reads the guest's board and sorts the keys, so the order in which pieces were laid does not
    /// matter.
    /// </summary>
    private static string KeysOnBoard(Duel duel) =>
        string.Join(' ', duel.Guest.Spawns.Select(piece => piece.ItemIndex).Order());
}
