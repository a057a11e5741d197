/*
 * Works as a chain of replies, not a loop: Awake files the ticket, OnCreated keeps its id, and
 * OnPolled either asks again after a pause or ends the chain. The owner learns the outcome through
 * the callbacks it must supply. Every backend reply passes through WhileAlive first.
 */
using LinkDuel.Network.Backend;
using static LinkDuel.Game.Common.Constants.Matchmaking;

namespace LinkDuel.Game.Online.Matchmaking;

/// <summary>
/// One ticket's life: it is filed, polled, and its match is fetched. Destroying the search silences whatever replies
/// are still on their way.
/// </summary>
internal sealed class TicketSearch(GameServices services) : Node
{
    /// <summary>Called when the ticket has a match, which <see cref="MatchReceived"/> then brings.</summary>
    public required Action Matched { get; init; }

    public required Action<MatchmakingMatch> MatchReceived { get; init; }

    public required Action GivenUp { get; init; }

    public required Action<BackendError> Failed { get; init; }

    public required Action Created { get; init; }

    /// <summary>Empty until the backend has answered.</summary>
    public string TicketId { get; private set; } = "";

    private BackendClient Backend => services.Backend;

    private ScriptableMatchMakingSettings Settings => services.Prefabs.MatchMakingSettings;

    protected override void Awake()
    {
        Log.LogInformation("Creating matchmaking ticket");
        Backend.CreateTicket(
            QueueName,
            services.Auth.Entity,
            new TicketAttributes(services.Rooms.AppVersion, services.Rooms.Region.Trim()),
            Settings.TimeBeforeMatchWithAI,
            WhileAlive<MatchmakingTicket>(OnCreated),
            WhileAlive(Failed));
    }

    /// <summary>
    /// The check runs when the reply arrives, not when the request is sent, so a search destroyed
    /// in between stays silent.
    /// </summary>
    private Action<T> WhileAlive<T>(Action<T> handle) => reply =>
    {
        if (!IsDestroyed)
        {
            handle(reply);
        }
    };

    private void OnCreated(MatchmakingTicket ticket)
    {
        Log.LogInformation("Matchmaking ticket created!");
        // Stored before anything else, because the later polls and the owner read the id from
        // here.
        TicketId = ticket.TicketId;
        PollLater();
        Created();
    }

    /// <summary>
    /// Called once per reply, so a new question is asked only after the last one was answered.
    /// </summary>
    private void PollLater() => this.CallAfter(
        Settings.IntervalsBetweenTicketChecks,
        () => Backend.GetTicket(QueueName, TicketId, WhileAlive<MatchmakingTicket>(OnPolled), WhileAlive(Failed)));

    private void OnPolled(MatchmakingTicket ticket)
    {
        Log.LogInformation("Current match status is {Status}", ticket.Status);
        switch (ticket.Status)
        {
            case MatchFoundStatus:
                Backend.GetMatch(QueueName, ticket.MatchId ?? "", true, WhileAlive(MatchReceived), WhileAlive(Failed));
                // No further poll is scheduled: from here only the match itself is awaited.
                Matched();
                break;
            case WaitingForMatchStatus:
                PollLater();
                break;
            // A cancellation of another ticket matches no case. That ends the polling without a
            // callback, and BackendMatchMaker's own time limit still brings the bot.
            case MatchCanceledStatus when ticket.TicketId == TicketId:
                GivenUp();
                break;
        }
    }
}
