/*
 * Sends JSON requests through the transport and hands each outcome back as a delayed callback.
 * Send files a handler under a fresh id. Receive drains the transport, moves each matching handler
 * from open to due, and then runs the due callbacks, so none runs inside Send. A handler sorts
 * success from failure when it runs, not when its response arrives. Nothing here locks, so Send
 * and Receive must not run at the same time.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Backend.Wire;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Network.Backend;

/// <summary>Keeps the session and the open requests, and turns each response into exactly one callback.</summary>
internal sealed class BackendExchange(IBackendTransport transport, ILogger logger)
{
    private readonly Dictionary<int, Action<BackendResponse>> open = [];
    private readonly Queue<Action> due = new();
    private int lastId;

    public LoginResult? Session { get; set; }

    /// <summary>
    /// Counts answers that have arrived but wait for their callback. A callback that is running has
    /// already left the count.
    /// </summary>
    public int OpenRequests => open.Count + due.Count;

    public void Send<T>(
        string target, byte[] body, JsonTypeInfo<T> replyType, Action<T> onSuccess, Action<BackendError> onError)
    {
        bool needsSession = target != BackendRoutes.Login;
        // Captured so that the handler can compare it with the session at the time of the answer.
        // LoginResult is a record, so they compare by value.
        LoginResult? session = needsSession ? Session : null;
        if (needsSession && session is null)
        {
            // Queued rather than called, so that this failure also reaches the caller from
            // Receive, after Send has returned.
            due.Enqueue(() => onError(Error(BackendErrorKind.NotSignedIn, target, "Not signed in.")));
            return;
        }

        open[++lastId] = response =>
        {
            // A late refusal of an older session says nothing about the present one.
            if (response.Status == HttpStatusCode.Unauthorized && Session == session)
            {
                Session = null;
            }

            if (response.Status == HttpStatusCode.OK && TryRead(response, replyType, out T reply))
            {
                onSuccess(reply);
            }
            else
            {
                onError(Describe(target, response));
            }
        };
        transport.Send(lastId, new BackendRequest(target, session?.SessionTicket, body));
    }

    /// <param name="mostCallbacks">How many callbacks may run now; the rest wait for the next call.</param>
    public void Receive(int mostCallbacks = int.MaxValue)
    {
        while (transport.TryReceive(out int id, out BackendResponse response))
        {
            Complete(id, response);
        }

        // Counted beforehand: what a callback asks for is answered on a later step.
        for (int count = Math.Min(due.Count, mostCallbacks); count > 0 && due.TryDequeue(out Action? callback); count--)
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                logger.LogError(exception, "A backend callback failed");
            }
        }
    }

    private void Complete(int id, BackendResponse response)
    {
        // Removing the handler as it is found keeps a repeated id from calling back twice; an
        // unknown id is ignored.
        if (open.Remove(id, out Action<BackendResponse>? handle))
        {
            due.Enqueue(() => handle(response));
        }
    }

    private static BackendError Describe(string target, BackendResponse response)
    {
        if (!response.IsAnswered)
        {
            return Error(BackendErrorKind.Unreachable, target, "The server did not answer.");
        }

        // Status 404 gives Refused, while 500, or 200 with a body that did not fit the reply type,
        // gives BadReply.
        BackendErrorKind kind = response.Status switch
        {
            HttpStatusCode.Unauthorized => BackendErrorKind.NotSignedIn,
            >= HttpStatusCode.BadRequest and < HttpStatusCode.InternalServerError => BackendErrorKind.Refused,
            _ => BackendErrorKind.BadReply,
        };
        return TryRead(response, BackendJson.Default.ErrorReply, out ErrorReply refusal)
            ? Error(kind, target, refusal.Error)
            : Error(kind, target, $"The answer (status {(int)response.Status}) could not be read.");
    }

    /// <summary>
    /// Cuts off the query: /v1/functions/getTitleData?as=player is reported as
    /// /v1/functions/getTitleData.
    /// </summary>
    private static BackendError Error(BackendErrorKind kind, string target, string message) =>
        new(kind, target.Split('?')[0], message);

    private static bool TryRead<T>(BackendResponse response, JsonTypeInfo<T> type, out T value)
    {
        try
        {
            // A body of JSON null gives a null reference without throwing, hence the check after
            // it.
            value = JsonSerializer.Deserialize(response.Body, type)!;
            return value is not null;
        }
        catch (JsonException)
        {
            value = default!;
            return false;
        }
    }
}
