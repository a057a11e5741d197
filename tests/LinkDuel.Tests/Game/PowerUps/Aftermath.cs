using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps;

/// <summary>Shows a test what a move did to the board before the collapse covered it up.</summary>
internal static class Aftermath
{
    extension(Duel duel)
    {
        /// <summary>Plays a move out on a slow, uneven network, and fails unless both clients agree.</summary>
        /// <returns>The board as the execution left it, with _ for each cell that is as it was.</returns>
        public string ChangesMadeBy(Action<TestGame> move)
        {
            var before = duel.Host.Board;
            Dictionary<TestGame, string> after = [];
            HashSet<TestGame> executing = [];
            foreach (var game in duel.Games)
            {
                (game.RoomLink.Delay, game.RoomLink.Jitter) = (TimeSpan.FromSeconds(0.3), TimeSpan.FromSeconds(0.1));
            }

            duel.World.Stepped += Watch;
            var watching = duel.Watching;
            move(duel.OnTurn);
            watching.RoomLink.Stall(TimeSpan.FromSeconds(2));
            duel.RunUntilControlReturns();
            duel.World.Stepped -= Watch;

            duel.AssertInStep();
            Assert.Equal(after[duel.Host], after[duel.Guest]);
            return string.Join('\n', before.Split('\n').Zip(after[duel.Host].Split('\n'), MaskRow));

            void Watch()
            {
                foreach (var game in duel.Games)
                {
                    if (game.Match.Controller.IsExecuting)
                    {
                        executing.Add(game);
                    }
                    else if (executing.Remove(game))
                    {
                        after[game] = game.Board;
                    }
                }
            }
        }
    }

    /// <summary>A diagram of the top left corner, with the rest of the board unchanged.</summary>
    public static string InCorner(string diagram)
    {
        const int Side = 8;
        var rows = diagram.Split('/', StringSplitOptions.TrimEntries);
        return string.Join('\n', Enumerable.Range(0, Side).Select(y => string.Join(
            ' ', (rows.ElementAtOrDefault(y) ?? "_").Split(' ').Concat(Enumerable.Repeat("_", Side)).Take(Side))));
    }

    private static string MaskRow(string before, string after) =>
        string.Join(' ', before.Split(' ').Zip(after.Split(' '), static (was, now) => was == now ? "_" : now));
}
