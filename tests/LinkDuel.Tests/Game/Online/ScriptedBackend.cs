using System.Net;
using System.Text;
using LinkDuel.Game;
using LinkDuel.Network.Backend.Transport;

namespace LinkDuel.Tests.Game.Online;

/// <summary>Stands between a game and the real backend: it notes every request, and answers some itself.</summary>
internal sealed class ScriptedBackend : IBackendTransport
{
    private readonly Dictionary<string, BackendResponse?> script = [];
    private readonly Queue<(int Id, BackendResponse Response)> answers = new();
    private readonly List<BackendRequest> requests = [];
    private IBackendTransport? real;

    public GameHost Attach(GameHost host)
    {
        real = host.BackendTransport;
        return host with { BackendTransport = this };
    }

    /// <param name="route">A part of the request's target, such as a function's name.</param>
    public void Answer(string route, string json) =>
        script[route] = new(HttpStatusCode.OK, Encoding.UTF8.GetBytes(json));

    public void Fail(string route, HttpStatusCode status = 0) => script[route] = new(status, []);

    public void NeverAnswer(string route) => script[route] = null;

    public void Restore() => script.Clear();

    /// <summary>The bodies of the requests to a route, oldest first.</summary>
    public IEnumerable<string> Sent(string route) => requests
        .Where(request => request.Target.Contains(route))
        .Select(request => Encoding.UTF8.GetString(request.Body));

    public void Send(int id, BackendRequest request)
    {
        requests.Add(request);
        if (script.Keys.FirstOrDefault(request.Target.Contains) is not { } route)
        {
            real!.Send(id, request);
        }
        else if (script[route] is { } answer)
        {
            answers.Enqueue((id, answer));
        }
    }

    public bool TryReceive(out int id, out BackendResponse response)
    {
        if (answers.TryDequeue(out var answer))
        {
            (id, response) = answer;
            return true;
        }

        return real!.TryReceive(out id, out response);
    }
}
