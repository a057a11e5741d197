using System.Globalization;
using System.Text;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Online.Rooms;
using LinkDuel.Network.Backend;

namespace LinkDuel.Game.Online.Matchmaking;

/// <summary>
/// Finds a person through the backend's tickets, or the bot when none comes, and starts the way into a room.
/// </summary>
public sealed class BackendMatchMaker(GameServices services, RoomSequences sequences) : Node, IUpdatable
{
    /// <summary>The longest that the way from a found match to its scene may take.</summary>
    private const float RoomTimeout = Constants.Matchmaking.ReconnectTimeout;

    private static readonly CompositeFormat ErrorPattern = CompositeFormat.Parse(Constants.Matchmaking.ErrorPattern);

    private readonly QueueClock queueClock = new(line => services.Versus.Status = line);
    private TicketSearch? search;

    public Signal OnMatchMakingStarted { get; } = new();

    public Signal OnTicketCreated { get; } = new();

    /// <summary>Raised when a person or the bot has been chosen.</summary>
    public Signal OnMatchFound { get; } = new();

    /// <summary>Raised after <see cref="OnMatchFound"/>: the search is over, and the way into a room begins.</summary>
    public Signal OnMatchMakingEnded { get; } = new();

    /// <summary>Raised when the player is back in the menu, by their own wish or after a failure.</summary>
    public Signal OnMatchMakingStopped { get; } = new();

    public Signal OnMatchMakingFailed { get; } = new();

    /// <summary>Whether the room takes its rule set through the league.</summary>
    public bool MixerSetByLeague { get; set; } = true;

    /// <summary>Whether the next search goes straight to the bot.</summary>
    public bool ForceAIMatch { get; set; }

    public bool LookingForMatch { get; private set; }

    public bool MatchFound { get; private set; }

    public bool InMatchMakingProcess => LookingForMatch || MatchFound;

    private ScriptableMatchMakingSettings Settings => services.Prefabs.MatchMakingSettings;

    public void StartMatchMaking()
    {
        ResetMatchMaking();
        try
        {
            BeginSearch();
        }
        catch (Exception fault)
        {
            // The versus screen covers everything, and must not stay up without a search behind it.
            Log.LogError("{Message}", fault.Message);
            BackToMenu();
            throw;
        }
    }

    /// <summary>Takes the player out of the queue.</summary>
    public void Cancel()
    {
        if (LookingForMatch)
        {
            BackToMenu();
            CancelAllMatchMakingTickets();
        }
    }

    public void ResetMatchMaking()
    {
        (LookingForMatch, MatchFound) = (false, false);
        queueClock.Reset();
        EndSearch();
        this.CancelCalls();
        sequences.Stop();
    }

    /// <summary>A failure is a matchmaking error: the player is told, and the menu is ready for another try.</summary>
    public void CancelAllMatchMakingTickets() => CancelTickets(reportFailure: true);

    public void MatchMakingError(string report, BackendError? error = null)
    {
        var text = string.Format(CultureInfo.InvariantCulture, ErrorPattern, report, error?.Message, error?.Kind);
        Log.LogError("{Error}", text.TrimEnd());
        BackToMenu();

        // Reporting this one's failure would only come back here, once for every try.
        CancelTickets(reportFailure: false);
        OnMatchMakingFailed.Raise();

        // This does nothing unless the session has run out.
        services.Auth.LoginAsGuest();
    }

    public void Update()
    {
        if (LookingForMatch)
        {
            queueClock.Advance(Stage.Clock.DeltaTime);
            var limit = ForceAIMatch ? Settings.IntervalsBetweenTicketChecks : Settings.TechnicalTimeBeforeMatchWithAI;
            if (queueClock.Seconds >= limit)
            {
                InitiateAIMatch();
            }
        }
    }

    protected override void Start() => CancelAllMatchMakingTickets();

    private void BeginSearch()
    {
        services.Vibration.SelectionHaptic();
        services.RoomInfo.SelectedRoomType = RoomType.MP;
        services.RoomInfo.SetDefaultPlayerData();
        services.RoomInfo.ForgetPlayers();
        services.RoomInfo.LoadLocalPlayerData();
        services.Settings.DeleteKey(Constants.Settings.CurrentRoom);

        // The name travels with the join, so that the host has it when the guest comes in.
        services.Rooms.LocalPlayer.NickName = services.Nickname.Nickname;
        services.Versus.Show(Cancel);

        // A ticket could be matched at once with a person, who would then wait for nobody.
        search = ForceAIMatch ? null : Add(NewSearch());
        LookingForMatch = true;
        OnMatchMakingStarted.Raise();
    }

    private void CancelTickets(bool reportFailure)
    {
        if (services.Backend.IsSignedIn)
        {
            var log = Log;
            services.Backend.CancelAllTickets(
                Constants.Matchmaking.QueueName,
                services.Auth.Entity,
                static () => { },
                error =>
                {
                    // A reply that comes after the menu has gone must not touch the versus screen over a match.
                    if (reportFailure && !IsDestroyed)
                    {
                        MatchMakingError(error.Report, error);
                    }
                    else
                    {
                        log.LogWarning("The tickets could not be cancelled: {Report}", error.Report);
                    }
                });
        }
    }

    private TicketSearch NewSearch() => new(services)
    {
        Created = OnTicketCreated.Raise,
        Matched = AnnounceMatch,
        MatchReceived = EnterMatch,
        GivenUp = InitiateAIMatch,
        Failed = error => MatchMakingError(error.Report, error),
    };

    private void EndSearch()
    {
        search?.Destroy();
        search = null;
    }

    private void BackToMenu()
    {
        services.Versus.Hide();
        ResetMatchMaking();
        OnMatchMakingStopped.Raise();
    }

    private void AnnounceMatch()
    {
        (LookingForMatch, MatchFound) = (false, true);
        services.Versus.MatchFound();
        this.CallAfter(RoomTimeout, () => MatchMakingError("The match did not start in time"));
        OnMatchFound.Raise();
        OnMatchMakingEnded.Raise();
    }

    /// <summary>Both players see the members in one order; the last creates the room and the other joins it.</summary>
    private void EnterMatch(MatchmakingMatch match)
    {
        if (match.Members is not [.., var host])
        {
            MatchMakingError("The match has no members");
        }
        else if (host.Entity.Id == services.Auth.Entity.Id)
        {
            Log.LogInformation("creating room with  {Match}", match.MatchId);
            sequences.CreateRoomPvP(match.MatchId, MixerSetByLeague);
        }
        else
        {
            Log.LogInformation("Joining room with match id {Match}", match.MatchId);
            sequences.StartJoinRoomProcess(match.MatchId, MixerSetByLeague);
        }
    }

    private void InitiateAIMatch()
    {
        Log.LogInformation("Matchmaking vs AI");
        sequences.CreateRoomPvAI(search?.TicketId ?? "", MixerSetByLeague);
        if (search is not null)
        {
            // The bot match is under way and must not end for this: a ticket left over gives up by itself.
            CancelTickets(reportFailure: false);
        }

        EndSearch();
        AnnounceMatch();
    }
}
