using LinkDuel.Game.Common;

namespace LinkDuel.Harness;

/// <summary>The stations of a player's way from the start of the game to a match.</summary>
public static class MenuActions
{
    extension(TestGame game)
    {
        /// <summary>Whether the menu is revealed and PLAY can be pressed.</summary>
        public bool CanPlay => game.Scene == Constants.Scenes.MainMenu && game.FindButton("PLAY") is not null;

        public bool IsInMatchScene => game.Scene == Constants.Scenes.MultiplayerGame;

        public TestGame WaitForMenu()
        {
            game.World.RunUntil(() => game.CanPlay, what: "a working menu");
            return game;
        }

        public void WaitForMatchScene() => game.World.RunUntil(() => game.IsInMatchScene, what: "the match scene");
    }
}
