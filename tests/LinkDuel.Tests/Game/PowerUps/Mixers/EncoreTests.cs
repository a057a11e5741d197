/*
 * Plays duels under the Encore rules and checks how spotlights paint the pieces around them. Most
 * tests set the scene through Light, which swaps the opening spotlights for chosen ones on both
 * clients, then draw a link with Hold or Play and compare boards. Paint is provisional while a
 * link is held, and becomes permanent once the link executes or the spotlight is collected.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.PowerUps.Mixers.Encore;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Mixers;

public sealed class EncoreTests
{
    private const string Stage = """
        2 0 4
        1 2 B
        4 3 4
        """;

    [Fact]
    public void EveryTurnHasThreeNewSpotlightsOnNeutralPieces()
    {
        using var duel = Duel.Between(RuleSets.Encore);
        for (var turn = 0; turn < 9; turn++)
        {
            // SpotlightsOf copies the list, so the old spotlights can still be checked after the
            // turn has replaced them.
            var lit = SpotlightsOf(duel.Guest);
            Assert.Equal(3, lit.Count);
            Assert.All(lit, spotlight => Assert.Contains(spotlight.ParentTile.CurrentItem!.Type, ItemIndexes.Neutrals));

            duel.PassTurn();
            Assert.All(lit, spotlight => Assert.True(spotlight.IsDestroyed));
        }
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ALinkPaintsAroundASpotlightUntilItBacksOff(Seat seat)
    {
        using var duel = Light(seat, Stage, (1, 1));
        var before = duel.Host.Board;

        duel.Hold((0, 0), (1, 1));
        // The spotlight at (1, 1) paints its four direct neighbours in the link's colour 2: 0, 1
        // and 3 change, while B stays as it is.
        Assert.All(duel.Games, game => Assert.Equal("2 2 4/2 2 B/4 2 4", Corner(game)));
        Assert.True(duel.OnTurn.Tile((1, 2)).View.IsFramed);

        duel.Hold((0, 0));
        Assert.All(duel.Games, game => Assert.Equal(before, game.Board));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void AnExecutedLinkKeepsItsPaintEvenOnAClientThatHearsOfItAllAtOnce(Seat seat)
    {
        using var duel = Light(seat, Stage, (1, 1));
        duel.StallWatcher();

        // The link needs the paint: (1, 2) was laid as 3 and joins the two 2s only after turning
        // into 2.
        Assert.Equal(3, duel.Play((0, 0), (1, 1), (1, 2)));

        // (0, 1) lies below the removed (0, 0), so nothing moves it and it still shows the 2
        // painted over its 1.
        Assert.Equal(2, duel.Watching.PieceAt((0, 1)).ItemIndex);
        Assert.Empty(SpotlightsOf(duel.Watching));
    }

    [Fact]
    public void ACancelledLinkLeavesNoPaintWhereTwoSpotlightsOverlapped()
    {
        using var duel = Light(Seat.Guest, "2 0 3\n1 B 1", (0, 0), (2, 0));
        var before = duel.Host.Board;
        duel.Hold((0, 0), (1, 1), (2, 0));
        // (1, 0) borders both spotlights and ends up as 3, so cancelling has to bring back its
        // first value 0, not a colour painted in between.
        Assert.Equal(3, duel.Host.PieceAt((1, 0)).ItemIndex);

        duel.OnTurn.Match.Controller.CancelExecuteLinkRpc();
        duel.World.RunFor(0.2);

        Assert.All(duel.Games, game => Assert.Equal(before, game.Board));
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void ASpotlightLeavesAPlayersColourForTheSameTileOnBothClients(Seat seat)
    {
        using var duel = Light(seat, "0\n3\n2 2", (0, 1));

        // Removing (0, 2) drops the column by one, which puts the 0, a player's colour, on the
        // spotlight's tile (0, 1).
        duel.Play((0, 2), (1, 2));

        var tile = Assert.Single(SpotlightsOf(duel.Watching)).ParentTile;
        Assert.NotEqual(new Cell(0, 1), tile.Cell);
        Assert.Contains(tile.CurrentItem!.Type, ItemIndexes.Neutrals);
    }

    [Fact]
    public void ACollectedSpotlightLeavesItsPaintBehind()
    {
        using var duel = Light(Seat.Host, Stage, (1, 1));
        var spotlight = Assert.Single(SpotlightsOf(duel.Host));
        duel.Hold((0, 0), (1, 1));

        spotlight.Collect();
        duel.Hold((0, 0));
        duel.World.RunUntil(() => spotlight.IsDestroyed);

        Assert.Equal("2 2 4/2 2 B/4 2 4", Corner(duel.Host));
    }

    private static Duel Light(Seat first, string board, params Cell[] cells)
    {
        var duel = Duel.Between(RuleSets.Encore, first: first);
        duel.Lay(board);
        foreach (var game in duel.Games)
        {
            // Each client has its own mixer, so the opening spotlights are cleared and the chosen
            // ones placed on both.
            MixerOf(game).TurnEndActions();
            Array.ForEach(cells, cell => MixerOf(game).PlaceSpotlight(game.Tile(cell)));
        }

        return duel;
    }

    private static MixerEncore MixerOf(TestGame game) => (MixerEncore)game.Match.Director.Mixer!;

    private static List<EncoreSpotlight> SpotlightsOf(TestGame game) => [.. MixerOf(game).Spotlights];

    /// <summary>
    /// Five characters hold three pieces and two spaces, so this works only while those pieces have
    /// one-character keys.
    /// </summary>
    private static string Corner(TestGame game) =>
        string.Join('/', game.Board.Split('\n').Take(3).Select(row => row[..5]));
}
