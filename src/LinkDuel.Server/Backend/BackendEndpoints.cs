using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Server.Backend;

/// <summary>Puts <see cref="BackendService"/> on HTTP.</summary>
internal static class BackendEndpoints
{
    private const string BearerPrefix = "Bearer ";

    public static void MapBackend(this IEndpointRouteBuilder routes)
    {
        BackendService backend = routes.ServiceProvider.GetRequiredService<BackendService>();

        // The database does one request at a time. The rest wait here without a thread, so that a storm of them
        // leaves the threads to the rooms.
        var turn = new SemaphoreSlim(1, 1);
        routes.MapGet(BackendRoutes.Health, context => context.Response.WriteAsync("ok"));
        routes.MapPost(BackendRoutes.Root + "{**request}", context => ServeAsync(backend, turn, context));
    }

    private static async Task ServeAsync(BackendService backend, SemaphoreSlim turn, HttpContext context)
    {
        HttpRequest http = context.Request;
        byte[] body;
        try
        {
            body = await ReadBodyAsync(http);
        }
        catch (BadHttpRequestException broken)
        {
            context.Response.StatusCode = broken.StatusCode;
            return;
        }

        var request = new BackendRequest(http.Path.Value + http.QueryString.Value, SessionTicket(http), body);
        BackendResponse response;
        await turn.WaitAsync();
        try
        {
            // Off the thread that reads the sockets, which other connections wait for.
            response = await Task.Run(() => backend.Handle(request));
        }
        finally
        {
            turn.Release();
        }

        context.Response.StatusCode = (int)response.Status;
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body);
    }

    /// <summary>Reads one byte past the limit and no further: enough for the service to see it is too much.</summary>
    private static async Task<byte[]> ReadBodyAsync(HttpRequest http)
    {
        const int ReadLimit = BackendService.MaxBodyBytes + 1;
        byte[] buffer = new byte[Math.Min(http.ContentLength ?? ReadLimit, ReadLimit)];
        int length = await http.Body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false);
        return buffer[..length];
    }

    private static string? SessionTicket(HttpRequest http)
    {
        string header = http.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? header[BearerPrefix.Length..]
            : null;
    }
}
