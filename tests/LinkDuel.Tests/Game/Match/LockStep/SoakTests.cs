using LinkDuel.Game.Board;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Soak;

namespace LinkDuel.Tests.Game.Match.LockStep;

public sealed class SoakTests
{
    [Theory]
    [InlineData(1, 1, NetworkKind.Perfect)]
    [InlineData(2, 3, NetworkKind.Bad)]
    [InlineData(3, 3, NetworkKind.Bad)]
    public void AShortSamplePlaysInStep(int seed, int matches, NetworkKind network) => Play(seed, matches, network);

    [Theory]
    [InlineData(6, 1, NetworkKind.Slow)] // Control returned before the collapse, and a move came in a turn's intro.
    [InlineData(4, 1, NetworkKind.Slow)] // The board collapsed under an effect, and a stream took moves away.
    [InlineData(1, 3, NetworkKind.Slow)] // A turn began before the refill.
    [InlineData(3, 1, NetworkKind.Slow)] // The end of the time crossed a move.
    [InlineData(29, 2, NetworkKind.Bad)] // A rejoined bot match waited for a second person.
    public void ASeedThatOnceFailedPlaysInStep(int seed, int matches, NetworkKind network) =>
        Play(seed, matches, network);

    [Fact]
    public void TheSoakFailsWhenOneBoardIsTamperedWith()
    {
        using var series = new SoakSeries(seed: 5, NetworkKind.Slow, new SoakTally());
        var isTampered = false;
        series.World.Stepped += () =>
        {
            if (!isTampered && series.Players[1].Game is { IsBetweenMoves: true } game)
            {
                isTampered = true;
                game.Match.Grid.ReplaceItemByGridItem(ItemIndexes.Bomb, game.Tile((7, 7)));
            }
        };

        var failure = Assert.Throws<DivergenceException>(series.PlayMatch);

        Assert.All(series.Players, player => Assert.Contains($"{player.Name} at step", failure.Message));
        Assert.Contains(series.MessageLogs, line => line.Contains("ExecuteLink"));
    }

    private static void Play(int seed, int matches, NetworkKind network)
    {
        using var series = new SoakSeries(seed, network, new SoakTally());
        for (var match = 0; match < matches; match++)
        {
            series.PlayMatch();
        }
    }
}
