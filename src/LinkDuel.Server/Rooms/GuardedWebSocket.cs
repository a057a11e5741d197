using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;

namespace LinkDuel.Server.Rooms;

/// <summary>
/// The WebSocket handshake, done here rather than by the framework so that a <see cref="ClientFrameGuard"/> can sit
/// under the socket.
/// </summary>
internal static class GuardedWebSocket
{
    private const string AcceptSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    private const int KeyBytes = 16;

    public static bool IsRequest(HttpContext context) =>
        HttpMethods.IsGet(context.Request.Method)
        && context.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true }
        && string.Equals(context.Request.Headers.Upgrade, "websocket", StringComparison.OrdinalIgnoreCase)
        && context.Request.Headers.SecWebSocketVersion == "13"
        && Convert.TryFromBase64String(context.Request.Headers.SecWebSocketKey.ToString(), new byte[KeyBytes], out var n)
        && n == KeyBytes;

    /// <summary>What the answer to a request with this key shows that it was understood by.</summary>
    public static string AcceptOf(string key) =>
        Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + AcceptSuffix)));

    /// <summary>Answers a request that <see cref="IsRequest"/> took, and opens the socket over the guard.</summary>
    public static async Task<(WebSocket Socket, ClientFrameGuard Guard)> AcceptAsync(
        HttpContext context, int maxMessageBytes)
    {
        var key = context.Request.Headers.SecWebSocketKey.ToString();
        context.Response.Headers.Connection = "Upgrade";
        context.Response.Headers.Upgrade = "websocket";
        context.Response.Headers.SecWebSocketAccept = AcceptOf(key);
        var upgraded = await context.Features.GetRequiredFeature<IHttpUpgradeFeature>().UpgradeAsync();
        var transport = context.Features.Get<IConnectionTransportFeature>()?.Transport is { } pipe
            ? new ConnectionPipeStream(pipe)
            : upgraded;
        var guard = new ClientFrameGuard(transport, maxMessageBytes);

        // The protocol has pings of its own.
        var options = new WebSocketCreationOptions { IsServer = true, KeepAliveInterval = TimeSpan.Zero };
        return (WebSocket.CreateFromStream(guard, options), guard);
    }
}
