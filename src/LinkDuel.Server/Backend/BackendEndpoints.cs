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
        routes.MapGet(BackendRoutes.Health, context => context.Response.WriteAsync("ok"));
        routes.MapPost(BackendRoutes.Root + "{**request}", context => ServeAsync(backend, context));
    }

    private static async Task ServeAsync(BackendService backend, HttpContext context)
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

        BackendResponse response =
            backend.Handle(new BackendRequest(http.Path.Value + http.QueryString.Value, SessionTicket(http), body));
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
