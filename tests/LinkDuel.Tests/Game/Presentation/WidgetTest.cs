/*
 * Signs a game in, lets it run for five seconds and swaps its scene for an empty one, so that
 * derived tests start from the widgets they add through Place.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Presentation;

/// <summary>A signed-in game that shows an empty scene, to put widgets in.</summary>
public abstract class WidgetTest : IDisposable
{
    private const string EmptyScene = "Empty";

    protected WidgetTest()
    {
        Game = World.Join("Robin");
        World.RunFor(5);
        Game.Stage.Scenes.Register(EmptyScene, static () => []);
        Game.Stage.Scenes.Load(EmptyScene);
        World.Step();
    }

    /// <summary>
    /// Initialised before the constructor's body runs, which joins this world.
    /// </summary>
    protected World World { get; } = new();

    protected TestGame Game { get; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Place<T>(T node)
        where T : Node => Game.Stage.Scenes.Current!.Add(node);
}
