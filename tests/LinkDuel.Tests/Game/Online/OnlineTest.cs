using LinkDuel.Harness;
using LinkDuel.Harness.Network;

namespace LinkDuel.Tests.Game.Online;

/// <summary>A world, and a player in it whose backend a test may script.</summary>
public abstract class OnlineTest : IDisposable
{
    protected World World { get; } = new();

    private protected ScriptedBackend Backend { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected TestGame OpenMenu() => World.Join("Robin", Backend.Attach).WaitForMenu();

    /// <summary>The server's side of a player's account.</summary>
    protected BackendCaller AccountOf(string name) => new(World.Server.Backend.Handle, new Device(name).Id);
}
