namespace LinkDuel.Network.Backend.Transport;

/// <summary>
/// Carries requests to the backend and responses back. It never throws and never blocks, keeps the requests in
/// order, and answers each exactly once within a bounded time, if only to say that nobody was there.
/// </summary>
public interface IBackendTransport
{
    /// <summary>Sends a request whose response will come back under the same <paramref name="id"/>.</summary>
    void Send(int id, BackendRequest request);

    bool TryReceive(out int id, out BackendResponse response);
}
