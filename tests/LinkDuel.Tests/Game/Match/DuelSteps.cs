using LinkDuel.Game.Board;
using LinkDuel.Game.Match.Ending;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Network;

namespace LinkDuel.Tests.Game.Match;

/// <summary>The steps that the stories of whole matches are told in.</summary>
internal static class DuelSteps
{
    extension(Duel duel)
    {
        /// <summary>The player on turn links so many pieces, each worth a point, along the top two rows.</summary>
        public void Link(int pieces)
        {
            duel.Hold(pieces);
            duel.OnTurn.Release();
            duel.RunUntilControlReturns();
        }

        public void Hold(int pieces)
        {
            duel.Lay("2 2 2 2 2 2 2 2\n2 2 2 2 2 2 2 2");
            var snake = Enumerable.Range(0, pieces).Select(i => i < 8 ? new Cell(i, 0) : new Cell(15 - i, 1));
            duel.OnTurn.Hold([.. snake]);
        }

        public void Links(params int[] sizes) => Array.ForEach(sizes, size => duel.Link(size));

        public void RunUntilOver() =>
            duel.World.RunUntil(() => duel.Games.All(game => game.Match.Director.IsGameOver), seconds: 200);

        /// <summary>Nobody touches anything until the next turn can be played.</summary>
        public void SitOutTurn()
        {
            duel.World.RunUntil(() => duel.Host.Match.Director.IsTimeUp);
            duel.RunUntilControlReturns();
        }
    }

    extension(TestGame game)
    {
        public MatchOutcome Outcome => game.Match.Director.Outcome!;

        /// <summary>The player's account, as the backend has it.</summary>
        public BackendCaller Account => new(game.World.Server.Backend.Handle, game.Device.Id);

        public void ConfirmResults()
        {
            var message = game.Outcome.WinMessage;
            game.World.RunUntil(() => game.Texts.Contains(message));
            game.Click("CONTINUE");
            game.WaitForMenu();
        }
    }
}
