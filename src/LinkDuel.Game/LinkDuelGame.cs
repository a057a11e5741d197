using LinkDuel.Game.DevTools;
using LinkDuel.Game.Presentation;
using LinkDuel.Game.Scenes;

namespace LinkDuel.Game;

/// <summary>
/// One running game. It owns its scenes, clock, settings and clients, so a test can run several side by side. Its
/// host steps and draws <see cref="Stage"/> and posts the player's input to it.
/// </summary>
public sealed class LinkDuelGame : IDisposable
{
    public LinkDuelGame(GameContent content, GameHost host)
    {
        host = host.IsDev ? host with { Log = new LogHistory(host.Log) } : host;
        Stage = new Stage(content.Art, host.Log, host.Seed);
        Services = new GameServices(Stage, content, host);
        if (host.Log is LogHistory history)
        {
            Stage.Scenes.Persistent.Add(new RuntimeDebugger(history, Services.Rooms));
        }

        Stage.Scenes.Register(Constants.Scenes.Preloader, () => new PreloaderScene(Services));
        Stage.Scenes.Register(Constants.Scenes.Loading, () => new LoadingScene(Services));
        Stage.Scenes.Register(Constants.Scenes.MainMenu, () => new MenuScene(Services));
        Stage.Scenes.Register(Constants.Scenes.MultiplayerGame, () => new MatchScene(Services));
        Stage.Rehearsal.Plan(rehearsal => Rehearsals.Stage(rehearsal, Services));
        Stage.Scenes.Load(Constants.Scenes.Preloader);
    }

    public Stage Stage { get; }

    public GameServices Services { get; }

    public void Dispose() => Stage.Dispose();
}
