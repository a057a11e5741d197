/*
 * Requests two trophy lists from the backend, one around the player and one of the top, and turns
 * the answers into the rows, podium and header of a LeaderboardView. Start subscribes before it
 * asks; the answers come as signals, on which Setup and SetUpTopX read the entries that the cloud
 * then holds. A failed request only sets a flag, and the next opening of the screen asks again
 * because of it.
 */
using LinkDuel.Game.Online.Backend;
using LinkDuel.Network.Backend;

namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>
/// Asks for the trophy standings on every visit of the menu, and keeps the leaderboard's screen filled.
/// </summary>
public sealed class BackendLeaderboard : Node, IUpdatable
{
    /// <summary>How often a list that lacks the player is asked for again, in one visit.</summary>
    private const int MostRetries = 3;
    private const float ScrollDelay = 0.5f;

    private readonly GameServices services;
    /// <summary>
    /// Nothing sets this back, so renames and reopenings draw on the same three retries.
    /// </summary>
    private int retries;
    private bool hasFailed;

    public BackendLeaderboard(GameServices services)
    {
        this.services = services;
        View = Add(new LeaderboardView(services.Nickname, () => IsOpen = false) { Active = false });
        View.NameField.Renamed = AskAroundPlayer;
    }

    public LeaderboardView View { get; }

    public bool IsOpen
    {
        get => View.Active;
        set
        {
            View.Active = value;
            if (value)
            {
                Open();
            }
        }
    }

    private BackendCloud Cloud => services.Cloud;

    /// <summary>
    /// The row is looked up when the delay has passed, so rows that arrive in the meantime are
    /// found too.
    /// </summary>
    public void ScrollToPlayer() => this.CallAfter(ScrollDelay, View.AroundPlayer.ScrollToPlayer);

    public void Update()
    {
        if (Stage.Input.WasSecondaryPressed)
        {
            ScrollToPlayer();
        }
    }

    protected override void Start()
    {
        // During the tutorial nothing is subscribed to or asked for, and the lists stay empty.
        if (services.Settings.IsTutorialOver)
        {
            Cloud.LeaderboardUpdated.Subscribe(this, Setup);
            Cloud.LeaderboardTop10Updated.Subscribe(this, SetUpTopX);
            services.Nickname.OnNicknameUpdated.Subscribe(this, UpdatePlayerName);
            AskForBothLists();
        }
    }

    private void Open()
    {
        Log.LogDebug("Canvas enabled");
        View.Alpha = 0;
        View.FadeTo(1, 0.15f);
        ScrollToPlayer();

        // The server was out of reach when the menu opened.
        if (hasFailed)
        {
            AskForBothLists();
        }
    }

    private void AskForBothLists()
    {
        hasFailed = false;
        AskAroundPlayer();
        Cloud.GetLeaderboardTop10(BackendCloud.TrophiesStatistic, NoteFailure);
    }

    private void NoteFailure() => hasFailed = true;

    private void AskAroundPlayer() => Cloud.GetLeaderboard(BackendCloud.TrophiesStatistic, NoteFailure);

    private void Setup()
    {
        Fill(View.AroundPlayer, Cloud.Leaderboard);
        // The counter rises only while the player's row is missing: at 0, 1 and 2 it asks again,
        // at 3 it stops.
        if (View.AroundPlayer.PlayerRow is null && retries++ < MostRetries)
        {
            AskAroundPlayer();
        }
    }

    private void SetUpTopX() => View.Podium.Show(Fill(View.Top, Cloud.LeaderboardTop10));

    /// <summary>
    /// Needs no request: both lists are rebuilt from the entries at hand, and Standing.Of puts the
    /// new nickname on the player's own.
    /// </summary>
    private void UpdatePlayerName()
    {
        Fill(View.AroundPlayer, Cloud.Leaderboard);
        SetUpTopX();
    }

    private Standing[] Fill(LeaderboardList list, IEnumerable<LeaderboardEntry> entries)
    {
        var (localId, nickname) = (services.Auth.BackendId, services.Nickname.Nickname);
        Standing[] standings = [.. entries.Select(entry => Standing.Of(entry, localId, nickname))];
        list.Show(standings);
        // Either list may fill the header; one that lacks the player leaves its last values
        // standing.
        if (list.PlayerRow is { } row)
        {
            View.ShowPlayer(row.Standing);
        }

        return standings;
    }
}
