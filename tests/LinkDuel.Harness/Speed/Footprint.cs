using LinkDuel.Engine.Scenes;

namespace LinkDuel.Harness.Speed;

/// <summary>What a game holds at one moment: the counts that would creep up if a match left something behind.</summary>
/// <param name="Timers">Sequences and delayed calls.</param>
public sealed record Footprint(int Nodes, int Tweens, int Timers, int Subscriptions, int Sounds)
{
    /// <summary>Longer than any passing flourish of the menu lasts, and than the wait for the next.</summary>
    private const double WatchedSeconds = 20;

    /// <summary>
    /// The least of each count while the game is left alone, so that what comes and goes is not counted.
    /// </summary>
    public static Footprint AtRest(TestGame game)
    {
        var least = Of(game);
        for (var end = game.World.Seconds + WatchedSeconds; game.World.Seconds < end; game.World.RunFor(0.25))
        {
            var now = Of(game);
            least = new Footprint(
                Math.Min(least.Nodes, now.Nodes),
                Math.Min(least.Tweens, now.Tweens),
                Math.Min(least.Timers, now.Timers),
                Math.Min(least.Subscriptions, now.Subscriptions),
                Math.Min(least.Sounds, now.Sounds));
        }

        return least;
    }

    private static Footprint Of(TestGame game) => new(
        game.Stage.Nodes.Count,
        game.Stage.Tweens.Count,
        game.Stage.Scheduler.Count,
        game.Stage.Scenes.Root.FindAll<Node>().Sum(static node => node.OwnedCount),
        game.Services.Audio.LiveInstanceCount);
}
