using LinkDuel.Harness.Network;
using LinkDuel.Network.Backend;

namespace LinkDuel.Tests.Server.Backend;

/// <summary>Gives each test a backend of its own, on a clock that the test moves.</summary>
public abstract class BackendTest : IDisposable
{
    protected BackendTest() => Service = new InMemoryBackend(Clock);

    protected ManualTimeProvider Clock { get; } = new();

    protected InMemoryBackend Service { get; }

    public void Dispose()
    {
        Service.Dispose();
        GC.SuppressFinalize(this);
    }

    protected BackendCaller SignIn(string id, string title = Titles.Development) => new(Service.Handle, id, title);
}
