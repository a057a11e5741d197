/*
 * Tries each kind of perk on a laid board and checks the changed tiles, the points and the cost.
 * Stories is the table behind the main theory, which plays every row from both seats. The other
 * tests cover refused targets, taps that come too fast, and what a perk leaves behind for later
 * links or taps. Expected changes are written row by row from the top left corner.
 */
using LinkDuel.Game.Board;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Perks;

public sealed class PerkKindsTests
{
    private const int Hammer = 5000;
    private const int MiniStar = 5001;
    private const int Cross = 5002;
    private const int Swap = 5003;
    private const int Destroy = 5004;

    /// <summary>
    /// In Changes, "_" is a tile that keeps its piece, "." one whose piece was removed, and
    /// anything else the piece that now stands there. Destroy at (2, 2), for example, clears 1 + 3
    /// + 5 + 3 + 1 = 13 tiles for 13 points. In the last story the second tap on (0, 0) drops the
    /// first choice, so (1, 0) and (2, 0) are exchanged.
    /// </summary>
    private static readonly (int Perk, string Board, Cell[] Taps, string Changes, int Points)[] Stories =
    [
        (Hammer, "2 2", [(1, 0)], "_ .", 1),
        (Hammer, "2 -", [(1, 0)], ". . . . . . . .", 8),
        (MiniStar, "2 2", [(1, 0)], "_ 160", 1),
        (Cross, "2", [(1, 1)], "_ . / . . . . . . . . / _ . / _ . / _ . / _ . / _ . / _ .", 14),
        (Destroy, "2", [(2, 2)], "_ _ . / _ . . . / . . . . . / _ . . . / _ _ .", 13),
        (Swap, "2 0 B", [(0, 0), (2, 0)], "B _ 2", 0),
        (Swap, "2 0 1", [(0, 0), (0, 0), (1, 0), (2, 0)], "_ 1 0", 0),
    ];

    public static TheoryData<int, Seat> StoriesFromBothSeats()
    {
        // Seven stories from two seats make 14 cases. A case carries just the index, which the
        // test looks up in Stories.
        TheoryData<int, Seat> cases = [];
        for (var story = 0; story < Stories.Length; story++)
        {
            cases.Add(story, Seat.Host);
            cases.Add(story, Seat.Guest);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(StoriesFromBothSeats))]
    public void APerkChangesBothBoardsAlikeAndCostsAUseButNoMove(int story, Seat seat)
    {
        var (perk, board, taps, expected, points) = Stories[story];
        using var duel = Duel.Between(first: seat, kit: new Kit(Perk: perk));
        duel.Lay(board);
        var me = duel.OnTurn.Me;
        var (moves, uses) = (me.Moves, me.PerkCount);

        var changes = duel.ChangesMadeBy(game =>
        {
            game.ArmPerk();
            foreach (var cell in taps)
            {
                // Taps less than a tenth of a second apart are ignored, so each one waits longer
                // than that.
                duel.World.RunFor(0.2);
                game.Tap(cell);
            }
        });

        Assert.Equal(Aftermath.InCorner(expected), changes);
        // The duel starts without points, so the total is what the perk earned. The move count
        // must stay the same.
        Assert.Equal((moves, uses - 1, points), (me.Moves, me.PerkCount, me.Score + me.Bonus));
        Assert.False(me.PerkAbility.IsActive || duel.Watching.Opponent.PerkAbility.IsActive);
    }

    [Theory]
    [InlineData(Hammer)]
    [InlineData(MiniStar)]
    public void AnIndestructiblePieceIsRefusedAtNoCost(int perk)
    {
        using var duel = Duel.Between(kit: new Kit(Perk: perk));
        var (game, board, uses) = (duel.OnTurn, duel.OnTurn.Board, duel.OnTurn.Me.PerkCount);
        // Both clients need the change, since each one holds its own copy of the piece.
        Assert.All(duel.Games, client => client.Tile((0, 0)).CurrentItem!.Hitpoints = -1);

        game.ArmPerk();
        game.Tap((0, 0));
        duel.World.RunFor(0.3);
        Assert.All(duel.Games, static client => Assert.Contains("Can't tap that!", client.Texts));

        duel.World.RunFor(2);
        // The refusal gives way to the usual prompt, because the perk stays armed for another try.
        Assert.All(duel.Games, static client => Assert.Contains("Tap an item!", client.Texts));
        Assert.True(game.CanMove && game.Me.PerkAbility.IsActive && duel.Watching.Opponent.PerkAbility.IsActive);
        Assert.Equal((board, uses), (game.Board, game.Me.PerkCount));
        duel.AssertInStep();
    }

    [Theory]
    [InlineData(0.05, "2 0 1")]
    [InlineData(0.15, "1 0 2")]
    public void ATapWithinATenthOfASecondOfTheLastAimsNothing(double gap, string row)
    {
        using var duel = Duel.Between(kit: new Kit(Perk: Swap));
        duel.Lay("2 0 1");
        var game = duel.OnTurn;
        game.ArmPerk();
        duel.World.RunFor(0.2);

        game.Tap((0, 0));
        duel.World.RunFor(gap);
        game.Tap((2, 0));
        duel.World.RunFor(2);

        // After 0.05 seconds the second tap is dropped and the swap still lacks a partner, so the
        // row stays "2 0 1". After 0.15 seconds it counts and the ends change places.
        Assert.All(duel.Games, client => Assert.StartsWith(row, client.Board));
    }

    [Fact]
    public void AMiniStarJoinsTwoColoursInOneLink()
    {
        using var duel = Duel.Between(kit: new Kit(Perk: MiniStar));
        duel.Lay("2 0 4");
        duel.OnTurn.ArmPerk();
        duel.OnTurn.Tap((1, 0));
        duel.RunUntilControlReturns();

        // The star has replaced the 0 at (1, 0), so one link can run from the 2 through it to the
        // 4.
        Assert.Equal(Aftermath.InCorner(". . ."), duel.ChangesMadeBy(static game => game.Drag((0, 0), (1, 0), (2, 0))));
    }

    [Fact]
    public void DisarmingASwapForgetsItsFirstPiece()
    {
        using var duel = Duel.Between(kit: new Kit(Perk: Swap));
        duel.Lay("2 0 1");

        var changes = duel.ChangesMadeBy(game =>
        {
            game.ArmPerk();
            game.Tap((0, 0));
            // This press disarms and the next one arms again. Had the choice of (0, 0) survived,
            // the tap on (1, 0) would have exchanged those two instead.
            game.ArmPerk();
            duel.World.RunFor(0.2);
            game.ArmPerk();
            game.Tap((1, 0));
            duel.World.RunFor(0.2);
            game.Tap((2, 0));
        });

        Assert.Equal(Aftermath.InCorner("_ 1 0"), changes);
    }
}
