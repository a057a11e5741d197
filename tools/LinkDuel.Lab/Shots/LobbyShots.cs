/*
 * Photographs the lobby in two separate worlds, one where the server goes down and one where two
 * players are matched and one of them drops out. Server stops, kills and restarts are made between
 * runs of simulated time, and each picture shows the state reached by then.
 */
using LinkDuel.Game.Common;
using LinkDuel.Harness;

namespace LinkDuel.Lab.Shots;

/// <summary>The home screen, the way into a match, and what shows when the connection fails.</summary>
internal static class LobbyShots
{
    private const double Settle = 0.8;

    public static void Take(Album album)
    {
        TakeTrouble(album);
        TakeWayIntoMatch(album);
    }

    private static void TakeWayIntoMatch(Album album)
    {
        using var world = new World();
        var (game, opponent) = (world.Join("Robin"), world.Join("Marian"));
        opponent.Services.Loadout.SetCharacter(ItemKeys.DefaultCharacter + 2);
        world.RunFor(2);
        album.Take(game, "home");
        game.Click("PLAY");
        world.RunFor(2);
        album.Take(game, "versus-search");
        opponent.Click("PLAY");
        // Either condition may come first, so the wait needs both: the opponent's name on screen
        // and the local player ready.
        world.RunUntil(() => game.Texts.Contains("Marian") && game.Services.Rooms.LocalPlayer.IsReady);
        world.RunFor(Settle);
        album.Take(game, "versus-reveal");

        world.RunFor(5);
        // Killing the client and starting another on the same device imitates an app restart in
        // mid-match. The variable is reassigned so that the later wait and pictures use the new
        // client.
        game.Kill();
        game = world.Start(game.Device);
        world.RunFor(2);
        album.Take(game, "rejoin");
        // No time passes between these two pictures, so they show both sides of the same moment.
        album.Take(opponent, "match-opponent-left");

        world.RunUntil(() => game.Texts.Contains("Match over"), seconds: 40);
        world.RunFor(Settle);
        album.Take(game, "rejoin-too-late");
    }

    private static void TakeTrouble(Album album)
    {
        using var world = new World();
        var game = world.Join("Robin", host => host with { IsDev = true });
        // The expected messages are registered before the server stops, because the stop is what
        // brings them about.
        game.Log.Expect("Sign-in failed");
        game.Log.Expect("Matchmaking error");
        world.Server.Stop();
        world.RunFor(Settle);
        album.Take(game, "no-connection");

        world.Server.Start();
        game.Click("RETRY");
        game.Click("DEV");
        world.RunFor(Settle);
        album.Take(game, "dev-lobby");
        game.Click("Backend");
        world.RunFor(Settle);
        game.Click("Statistics");
        world.RunFor(Settle);
        album.Take(game, "dev-backend");

        game.Press(Engine.Input.Key.Escape);
        game.Click("PLAY");
        // The server stops straight after the press, with no simulated time between, so the search
        // starts without it.
        world.Server.Stop();
        world.RunFor(2);
        album.Take(game, "home-offline");
    }
}
