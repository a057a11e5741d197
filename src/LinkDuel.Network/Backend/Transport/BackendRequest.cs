namespace LinkDuel.Network.Backend.Transport;

/// <summary>One POST to the backend: its path with any query, the caller's session ticket, and a JSON body.</summary>
public sealed record BackendRequest(string Target, string? SessionTicket, byte[] Body)
{
    /// <summary>Leaves the session ticket out, so that no log can show it.</summary>
    public override string ToString() => $"POST {Target}";
}
