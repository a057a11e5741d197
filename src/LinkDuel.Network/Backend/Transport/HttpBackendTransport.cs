using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Threading.Channels;

namespace LinkDuel.Network.Backend.Transport;

/// <summary>
/// Talks to a backend over HTTP from a background task. Requests go one after another, so a read that follows a
/// write always sees it.
/// </summary>
public sealed class HttpBackendTransport : IBackendTransport, IDisposable
{
    private const int MaxResponseBytes = 1024 * 1024;

    /// <summary>Counted from <see cref="Send"/>, so waiting behind other requests does not stretch it.</summary>
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>A refused connection fails at once; this keeps a caller that retries at once from spinning.</summary>
    private static readonly TimeSpan FailurePause = TimeSpan.FromSeconds(0.25);

    private readonly Channel<Outgoing> outbox = Channel.CreateUnbounded<Outgoing>();
    private readonly ConcurrentQueue<(int Id, BackendResponse Response)> inbox = new();
    private readonly Func<CancellationToken, Task>? beforeConnect;
    private readonly HttpClient http;

    /// <param name="server">The server's root, such as <c>http://127.0.0.1:5000</c>.</param>
    /// <param name="beforeConnect">Runs before each new connection: the chance to start a local server.</param>
    public HttpBackendTransport(Uri server, Func<CancellationToken, Task>? beforeConnect = null)
    {
        this.beforeConnect = beforeConnect;
        var handler = new SocketsHttpHandler { ConnectCallback = ConnectAsync, UseProxy = !server.IsLoopback };
        http = new HttpClient(handler) { BaseAddress = server, MaxResponseContentBufferSize = MaxResponseBytes };
        _ = Task.Run(SendAllAsync);
    }

    public void Send(int id, BackendRequest request)
    {
        var outgoing = new Outgoing(id, request, new CancellationTokenSource(RequestTimeout));
        if (!outbox.Writer.TryWrite(outgoing))
        {
            Finish(outgoing, BackendResponse.None);
        }
    }

    public bool TryReceive(out int id, out BackendResponse response)
    {
        bool received = inbox.TryDequeue(out var incoming);
        (id, response) = incoming;
        return received;
    }

    /// <summary>Takes no more requests; those already sent still go out while the process lives.</summary>
    public void Dispose() => outbox.Writer.TryComplete();

    private async Task SendAllAsync()
    {
        await foreach (Outgoing outgoing in outbox.Reader.ReadAllAsync())
        {
            Finish(outgoing, await ExchangeAsync(outgoing.Request, outgoing.Deadline.Token));
        }

        http.Dispose();
    }

    private void Finish(Outgoing outgoing, BackendResponse response)
    {
        outgoing.Deadline.Dispose();
        inbox.Enqueue((outgoing.Id, response));
    }

    private async Task<BackendResponse> ExchangeAsync(BackendRequest request, CancellationToken deadline)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, request.Target);
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            if (request.SessionTicket is { } ticket)
            {
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
            }

            using HttpResponseMessage answer = await http.SendAsync(message, deadline);
            return new BackendResponse(answer.StatusCode, await answer.Content.ReadAsByteArrayAsync(deadline));
        }
        catch (Exception)
        {
            // Whatever went wrong, the caller is owed an answer and the requests behind this one their turn.
            await Task.Delay(FailurePause, deadline).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return BackendResponse.None;
        }
    }

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        if (beforeConnect is not null)
        {
            await beforeConnect(cancel);
        }

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private sealed record Outgoing(int Id, BackendRequest Request, CancellationTokenSource Deadline);
}
