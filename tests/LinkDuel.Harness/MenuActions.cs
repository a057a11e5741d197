using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;

namespace LinkDuel.Harness;

/// <summary>The stations of a player's way from the start of the game to a match.</summary>
public static class MenuActions
{
    private static readonly string[] WaysOn = ["CONTINUE", "CLAIM", "KEEP PLAYING", "Play"];

    extension(TestGame game)
    {
        /// <summary>Whether the menu is revealed and PLAY can be pressed.</summary>
        public bool CanPlay => game.Scene == Constants.Scenes.MainMenu && game.FindButton("PLAY") is not null;

        public bool IsInMatchScene => game.Scene == Constants.Scenes.MultiplayerGame;

        private Button? WayOn =>
            WaysOn.Select(name => game.FindButton(name)).FirstOrDefault(button => button is not null);

        public TestGame WaitForMenu()
        {
            game.World.RunUntil(() => game.CanPlay, what: "a working menu");
            return game;
        }

        /// <summary>Confirms the results and whatever popups follow, until the menu can be used.</summary>
        public void PressOnToMenu()
        {
            while (!game.CanPlay)
            {
                game.World.RunUntil(() => game.CanPlay || game.WayOn is not null, what: "a way on to the menu");
                if (game.WayOn is { } button)
                {
                    game.Click(button);
                    game.World.RunFor(0.5);
                }
            }
        }

        public void WaitForMatchScene() => game.World.RunUntil(() => game.IsInMatchScene, what: "the match scene");
    }
}
