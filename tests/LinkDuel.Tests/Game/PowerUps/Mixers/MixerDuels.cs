using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.PowerUps.Mixers;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Mixers;

/// <summary>What the tests of modifiers and item actions do and ask again and again.</summary>
internal static class MixerDuels
{
    extension(TestGame game)
    {
        public List<GridItem> Spawns => [.. ((SpawningMixer)game.Match.Director.Mixer!).Spawns];

        public GridItem PieceAt(Cell cell) => game.Tile(cell).CurrentItem!;
    }

    extension(Duel duel)
    {
        /// <summary>Draws a link without letting go, and waits until the other client has seen it.</summary>
        public void Hold(params Cell[] cells)
        {
            duel.OnTurn.Hold(cells);
            duel.World.RunFor(0.2);
        }

        /// <summary>Plays a link, or the rest of one, and checks that the clients agree afterwards.</summary>
        /// <returns>The points that it earned.</returns>
        public int Play(params Cell[] cells)
        {
            var (game, player) = (duel.OnTurn, duel.OnTurn.Me);
            var before = player.Score + player.Bonus;
            if (cells.Length > 0)
            {
                game.Hold(cells);
            }

            game.Release();
            duel.RunUntilControlReturns();
            duel.AssertInStep();
            return player.Score + player.Bonus - before;
        }

        /// <summary>Spends a move on a pair of the bottom row, away from what the test has laid.</summary>
        public void PlayIdleMove()
        {
            Cell[] pair = [(6, 7), (7, 7)];
            foreach (var game in duel.Games)
            {
                Array.ForEach(pair, cell => game.Match.Grid.ReplaceItemByGridItem(2, game.Tile(cell)));
            }

            duel.Play(pair);
        }

        public void PassTurn()
        {
            var game = duel.OnTurn;
            while (duel.OnTurn == game)
            {
                duel.PlayIdleMove();
            }
        }

        /// <summary>Makes the watching client get all that happens in the next second in one go.</summary>
        public void StallWatcher() => duel.Watching.RoomLink.Stall(TimeSpan.FromSeconds(1));
    }
}
