using System.Text;
using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>
/// Tells, from the first bytes of a connection, whether it is a plain request to open a room socket. Only a request
/// with nothing unusual about it is taken; any other goes on to the web server, which answers it as ever.
/// </summary>
internal static class UpgradeRequest
{
    /// <summary>Longer heads are left to the web server.</summary>
    public const int MaxHeadBytes = 4096;

    private const int KeyBytes = 16;
    private static readonly byte[] Start = Encoding.ASCII.GetBytes($"GET {WebSocketConnector.Path}");
    private static readonly byte[] End = "\r\n\r\n"u8.ToArray();

    public enum Verdict
    {
        /// <summary>Not whole yet, and a room socket's so far.</summary>
        Incomplete,

        /// <summary>The web server's to answer.</summary>
        NotOurs,

        Ours,
    }

    /// <param name="bytes">What has arrived so far, none of it taken.</param>
    /// <param name="headLength">Of an accepted request, the bytes of its head.</param>
    /// <param name="key">Of an accepted request, its key.</param>
    public static Verdict Judge(ReadOnlySpan<byte> bytes, out int headLength, out string key)
    {
        (headLength, key) = (0, "");
        var known = Math.Min(bytes.Length, Start.Length);
        if (!bytes[..known].SequenceEqual(Start.AsSpan(0, known)))
        {
            return Verdict.NotOurs;
        }

        var end = bytes.IndexOf(End);
        if (end < 0)
        {
            return bytes.Length < MaxHeadBytes ? Verdict.Incomplete : Verdict.NotOurs;
        }

        headLength = end + End.Length;
        var head = bytes[..end];
        if (!IsPlainText(head))
        {
            return Verdict.NotOurs;
        }

        return Read(Encoding.ASCII.GetString(head), out key) ? Verdict.Ours : Verdict.NotOurs;
    }

    /// <summary>The answer that opens the socket.</summary>
    public static byte[] Answer(string key) => Encoding.ASCII.GetBytes(
        "HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
        + $"Sec-WebSocket-Accept: {GuardedWebSocket.AcceptOf(key)}\r\n\r\n");

    private static bool IsPlainText(ReadOnlySpan<byte> head)
    {
        // Printable ASCII, and a CR only with the LF after it.
        for (var index = 0; index < head.Length; index++)
        {
            var isPrintable = head[index] is >= (byte)' ' and <= (byte)'~';
            var isLineEnd = head[index] == '\r' && index + 1 < head.Length && head[index + 1] == '\n';
            var isLineStart = head[index] == '\n' && index > 0 && head[index - 1] == '\r';
            if (!isPrintable && !isLineEnd && !isLineStart)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Read(string head, out string key)
    {
        key = "";
        var lines = head.Split("\r\n");
        var target = lines[0].Split(' ');
        if (target is not ["GET", var path, "HTTP/1.1"] || !IsRoomPath(path))
        {
            return false;
        }

        var fields = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.AsSpan(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || line[0] is ' ' or '\t' || line.AsSpan(0, colon).ContainsAny(' ', '\t')
                || !fields.TryAdd(line[..colon], line[(colon + 1)..].Trim(' ', '\t')))
            {
                return false;
            }
        }

        key = fields.GetValueOrDefault("Sec-WebSocket-Key", "");
        return fields.ContainsKey("Host")
            && string.Equals(fields.GetValueOrDefault("Upgrade"), "websocket", StringComparison.OrdinalIgnoreCase)
            && fields.GetValueOrDefault("Connection", "").Split(',').Any(token =>
                string.Equals(token.Trim(' ', '\t'), "Upgrade", StringComparison.OrdinalIgnoreCase))
            && fields.GetValueOrDefault("Sec-WebSocket-Version") == "13"
            && Convert.TryFromBase64String(key, new byte[KeyBytes], out var written) && written == KeyBytes
            && !fields.ContainsKey("Transfer-Encoding")
            && fields.GetValueOrDefault("Content-Length", "0") == "0";
    }

    private static bool IsRoomPath(string path)
    {
        var query = path.IndexOf('?', StringComparison.Ordinal);
        return (query < 0 ? path : path[..query]) == WebSocketConnector.Path;
    }
}
