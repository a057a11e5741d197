namespace LinkDuel.Network.Backend;

/// <summary>Why a request has no result.</summary>
public enum BackendErrorKind
{
    /// <summary>The server could not be reached, or took too long.</summary>
    Unreachable,

    /// <summary>There is no session, or it has expired.</summary>
    NotSignedIn,

    /// <summary>The server turned the request down and changed nothing.</summary>
    Refused,

    /// <summary>The server failed, or its answer could not be read.</summary>
    BadReply,
}

/// <summary>A failed request. It holds no secret, so it is safe to log.</summary>
public sealed record BackendError(BackendErrorKind Kind, string Path, string Message)
{
    /// <summary>The whole error as one line.</summary>
    public string Report => $"{Path}: {Message}";

    public override string ToString() => Report;
}
