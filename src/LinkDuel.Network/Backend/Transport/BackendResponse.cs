using System.Net;

namespace LinkDuel.Network.Backend.Transport;

/// <summary>The backend's answer to one request: an HTTP status and a JSON body.</summary>
public readonly record struct BackendResponse(HttpStatusCode Status, byte[] Body)
{
    /// <summary>Stands in for the answer of a server that could not be reached or took too long.</summary>
    public static BackendResponse None { get; } = new(0, []);

    public bool IsAnswered => Status != 0;
}
