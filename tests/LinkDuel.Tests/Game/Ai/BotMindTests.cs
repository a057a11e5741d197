/*
 * Tests the bot's choices on boards laid by hand, then its play in a running match. MindOf builds
 * a separate mind over the host's match, so the search, the move and the hammer's target can be
 * asked for directly, without waiting for the bot's turn. The last two tests leave the match's own
 * bot to play.
 */
using LinkDuel.Engine;
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Ai;

public sealed class BotMindTests
{
    /// <summary>
    /// Probabilities of 1 and 0 take chance out of the decision, so the expected move is the best
    /// one.
    /// </summary>
    private static readonly IntelligenceProfile Flawless = new()
    {
        ProfileId = "Flawless",
        PickBetterLinkAvailableProbability = 1,
        PickWorseLinkAvailableProbability = 0,
        UseSquareAbilityProbability = 1,
        OptimizeHammer = true,
    };

    /// <summary>
    /// In the first board the link steps diagonally from (0, 1) to (1, 0) to gain a fourth tile. In
    /// the second, B lets it pass from colour 1 to 2, and the five tiles are worth 6; the 3 cannot
    /// follow a 2.
    /// </summary>
    [Theory]
    [InlineData("2 2 2\n2 . .\n2 . .", "(0, 0) (0, 1) (1, 0) (2, 0)", 4)]
    [InlineData("1 1 B 2 2 3\n. . . . . .", "(0, 0) (1, 0) (2, 0) (3, 0) (4, 0)", 6)]
    public void TheSearchFollowsTheLongestBranchAndPassesThroughRainbows(string board, string link, float worth)
    {
        using var duel = Duel.AgainstBot();
        duel.Lay(board);

        var found = MindOf(duel).Search.FindBestMoveForTile(duel.Host.Tile((0, 0)));

        Assert.Equal((link, worth), (Cells(found.Tail), found.Bonus));
    }

    [Fact]
    public void ALinkThatEarnsAnExtraMoveIsWorthMore()
    {
        using var duel = Duel.AgainstBot();
        duel.Lay("2 2 2 2 2 2\n2 2 2 2 2 2");

        var found = MindOf(duel).Search.FindBestMoveForTile(duel.Host.Tile((0, 0)));

        // Twelve tiles are worth 20 more than their number.
        Assert.Equal((12, 32f), (found.Tail.Count, found.Bonus));
    }

    [Theory]
    [InlineData(4000, "2 2 .\n2 2 .\n. . .", true)]
    [InlineData(4003, "2 2 .\n2 2 .\n. . .", true)]
    [InlineData(4003, "1 1 .\n1 1 .\n. . .", false)]
    public void ASquareIsClosedOnlyWhereTheAbilityGainsByIt(int ability, string board, bool isClosed)
    {
        using var duel = Duel.AgainstBot(kit: new Kit(Ability: ability));
        duel.Lay(board);

        var move = Cells(MindOf(duel).Moves.DecideMove(Flawless));

        // The order matters: this path goes round the edge, while the same four tiles could also
        // be linked across a diagonal.
        Assert.Equal(isClosed, move == "(0, 0) (0, 1) (1, 1) (1, 0)");
    }

    /// <summary>
    /// The 4 in the middle parts the 3s around it. Another 4 beside it means it is no orphan, and a
    /// changed corner is also enough to spare it.
    /// </summary>
    [Theory]
    [InlineData("3 2 3\n3 4 3\n2 3 2", true)]
    [InlineData("3 2 3\n3 4 3\n2 3 0", false)]
    [InlineData("3 2 3\n3 4 4\n2 3 2", false)]
    public void TheHammerTakesAnOrphanThatStandsInTheWayOfALink(string board, bool isTaken)
    {
        using var duel = Duel.AgainstBot();
        duel.Lay(board);

        var target = MindOf(duel).Targets.For("Perk_Hammer", Flawless);

        Assert.Equal(isTaken, target?.Cell == new Cell(1, 1));
    }

    [Fact]
    public void TheBotPlaysItsTurnsToTheEndOfAMatch()
    {
        using var duel = Duel.AgainstBot(seed: 3);

        duel.PlayToTheEnd();

        Assert.InRange(duel.Host.Opponent.Score, 25, 999);
    }

    [Fact]
    public void TheBotLetsGoOfItsLinkWhenTheMatchEndsUnderItsFinger()
    {
        using var duel = Duel.AgainstBot();
        var bot = duel.Host.Match.Bot!;
        // Stops while the bot is holding a link of at least two tiles, so that giving up
        // interrupts it halfway.
        duel.World.RunUntil(() => bot.TileLink.Count > 1, 60);

        duel.Host.Match.Director.GiveUp();
        duel.World.Step();

        Assert.Empty(bot.TileLink);
        Assert.False(duel.Host.Match.Tooltip.Bubble.IsShown);
    }

    /// <summary>
    /// The fixed seed makes each new mind decide alike for the same board.
    /// </summary>
    private static BotMind MindOf(Duel duel) => new(duel.Host.Match, ItemIndexes.GuestColor, new Generator(1));

    private static string Cells(IEnumerable<GridTile> tiles) => string.Join(' ', tiles.Select(tile => tile.Cell));
}
