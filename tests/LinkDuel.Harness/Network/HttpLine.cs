/*
 * Carries a backend request over HTTP as a blocking POST and hands back status and body, in the
 * shape of the delegate that BackendCaller takes.
 */
using System.Net.Http.Headers;
using LinkDuel.Network.Backend.Transport;

namespace LinkDuel.Harness.Network;

/// <summary>Posts requests to a real server and waits for each answer.</summary>
public sealed class HttpLine(Uri server) : IDisposable
{
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };

    public BackendResponse Handle(BackendRequest request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, request.Target);
        message.Content = new ByteArrayContent(request.Body);
        message.Headers.Authorization =
            request.SessionTicket is { } ticket ? new AuthenticationHeaderValue("Bearer", ticket) : null;
        using HttpResponseMessage answer = Http.Send(message);
        using var body = new MemoryStream();
        answer.Content.ReadAsStream().CopyTo(body);
        // An error status comes back as a response like any other; only a failed exchange throws.
        return new BackendResponse(answer.StatusCode, body.ToArray());
    }

    public void Dispose() => Http.Dispose();
}
