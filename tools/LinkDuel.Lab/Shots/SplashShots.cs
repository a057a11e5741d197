using LinkDuel.Harness;

namespace LinkDuel.Lab.Shots;

/// <summary>The splash, held by a sign-in that takes its time.</summary>
internal static class SplashShots
{
    public static void Take(Album album)
    {
        using var world = new World();
        var game = world.Join("Robin");
        game.BackendLink.Delay = TimeSpan.FromSeconds(3);
        world.RunFor(1.5);
        album.Take(game, "splash");
    }
}
