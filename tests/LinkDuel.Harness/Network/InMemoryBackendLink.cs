using LinkDuel.Network.Backend.Transport;

namespace LinkDuel.Harness.Network;

/// <summary>
/// One client's line to an <see cref="InMemoryBackend"/>: the same bytes as over HTTP, in order, each way taking
/// <see cref="Delay"/> on the backend's clock. It moves whenever its client looks for replies.
/// </summary>
public sealed class InMemoryBackendLink(InMemoryBackend backend) : IBackendTransport
{
    private readonly Queue<(DateTimeOffset Due, int Id, BackendRequest Request)> requests = new();
    private readonly Queue<(DateTimeOffset Due, int Id, BackendResponse Response)> responses = new();

    public TimeSpan Delay { get; set; }

    /// <summary>While set, whatever is on the line, in either direction, ends as "no answer".</summary>
    public bool IsCut { get; set; }

    /// <summary>Sees each request that reaches the server's end.</summary>
    public event Action<BackendRequest>? Arrived;

    public void Send(int id, BackendRequest request) =>
        requests.Enqueue((backend.Time.GetUtcNow() + Delay, id, request));

    public bool TryReceive(out int id, out BackendResponse response)
    {
        DateTimeOffset now = backend.Time.GetUtcNow();
        while (requests.TryPeek(out var sent) && sent.Due <= now)
        {
            requests.Dequeue();
            responses.Enqueue((sent.Due + Delay, sent.Id, IsCut ? BackendResponse.None : Deliver(sent.Request)));
        }

        bool hasArrived = responses.TryPeek(out var answer) && answer.Due <= now;
        if (hasArrived)
        {
            responses.Dequeue();
        }

        (id, response) = (answer.Id, IsCut ? BackendResponse.None : answer.Response);
        return hasArrived;
    }

    private BackendResponse Deliver(BackendRequest request)
    {
        Arrived?.Invoke(request);
        return backend.Handle(request);
    }
}
