/*
 * Creates the lobby's parts, wires their signals together and turns them into what the menu shows.
 * LobbyConnection decides what a connection leads to; its MenuIsFree reveals the menu through
 * LoadMenuIntro, and its RejoinIsPossible opens the rejoin window. The play and bot buttons start
 * BackendMatchMaker, while FindMatch starts LobbyQueue; both use the same RoomSequences, whose
 * failures come back here. OfferPlay works out from the state of these parts whether the player
 * may start a match.
 */
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Online.Matchmaking;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Online.Rooms;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>
/// Leads from the opening of the menu into a match: it reveals the menu once the connection allows, and says when the
/// player may play. A single of the menu scene.
/// </summary>
public sealed class LobbyManager : Node
{
    private const string MatchFoundStatus = "MATCH FOUND, STARTING IN: 0.5";

    private readonly GameServices services;
    private readonly MenuScreens screens;
    private readonly PlayScreen play;
    private readonly RoomSetup setup;
    private readonly RoomSequences sequences;
    private readonly LobbyConnection connection;
    private readonly LobbyQueue queue;
    private readonly ConnectionBanner connectionLost;
    private readonly SplashIntro intro;
    private readonly RejoinWindow rejoinWindow;
    private readonly Notice matchOver;

    public LobbyManager(GameServices services, MenuScreens screens, PlayScreen play)
    {
        (this.services, this.screens, this.play) = (services, screens, play);
        // The order of creation matters: the sequences and the connection take the setup, and the
        // queue and the matchmaker take the sequences.
        setup = Add(new RoomSetup(services));
        sequences = Add(new RoomSequences(services.Rooms, services.RoomInfo, setup));
        connection = Add(new LobbyConnection(services, setup));
        queue = Add(new LobbyQueue(services, sequences, screens, play));
        MatchMaker = Add(new BackendMatchMaker(services, sequences));
        connectionLost = Add(new ConnectionBanner());
        intro = Add(new SplashIntro(services.Prefabs.Backdrops.Default));
        // Declining and running out are kept apart: LetMatchGo just forgets the room, while
        // LetRunOutMatchGo can also raise RejoinRanOut, which brings up the notice below.
        rejoinWindow = Add(new RejoinWindow(RejoinCurrentMatch, connection.LetMatchGo)
        {
            RanOut = connection.LetRunOutMatchGo,
        });
        matchOver = Add(new Notice("Match over", Icons.Flag, "Too late to rejoin:\nyour last match has ended."));
        matchOver.Answers.Add(new SlabButton("CONTINUE", Hue.Green, 130) { Clicked = matchOver.Hide });
        matchOver.Cancelled = matchOver.Hide;
        play.PlayButton.Clicked = () => StartMatchMaking(forceAIMatch: false);
        play.BotButton.Clicked = () => StartMatchMaking(forceAIMatch: true);
    }

    public BackendMatchMaker MatchMaker { get; }

    /// <summary>
    /// Turns true when the menu is first freed and stays so for the life of this node, through
    /// later disconnections too.
    /// </summary>
    public bool IsSceneRevealed { get; private set; }

    public Signal OnRoomServiceConnect => connection.Connected;

    public Signal OnRoomServiceDisconnectBeforeReveal { get; } = new();

    public void SelectPlayCanvas() => screens.Select(MenuTab.Play);

    public void SelectInventoryCanvas() => screens.Select(MenuTab.Inventory);

    public void SelectShopCanvas() => screens.Select(MenuTab.Shop);

    public void SelectLeaguesCanvas() => screens.Select(MenuTab.Leagues);

    public void SelectLoadoutBooster() => screens.SelectLoadout(0);

    public void SelectLoadoutAbility() => screens.SelectLoadout(1);

    public void SelectLoadoutPerk() => screens.SelectLoadout(2);

    public void ReloadLeagues() => screens.ReloadLeagues();

    public void SetMenuBackground(Backdrop backdrop) =>
        Stage.Nodes.Single<Background>()?.SetDefaultBackground(backdrop);

    public void DisconnectFromRoomService() => services.Rooms.Disconnect();

    public void Reconnect() => services.Auth.Connect();

    public void RejoinCurrentMatch() => connection.RejoinCurrentMatch();

    public void CreateOnBoardingRoom() => setup.CreateSoloRoom(RoomType.SP);

    /// <summary>Opens the room of the tutorial's second or third match.</summary>
    public void CreatePvAI() => setup.CreateSoloRoom(RoomType.PvAI);

    public void LoadSceneAsyncNetwork() => setup.LoadMatchScene();

    /// <summary>
    /// Uses the lobby's own queue, not the matchmaker behind the play button.
    /// </summary>
    public void FindMatch() => queue.FindMatch();

    /// <summary>
    /// Also runs at each sign-in, which therefore brings the player back to the play tab.
    /// </summary>
    public void StopQueue()
    {
        queue.Stop();
        SelectPlayCanvas();
    }

    protected override void Awake()
    {
        Stage.Nodes.Claim(this);
        connection.MenuIsFree.Subscribe(this, LoadMenuIntro);
        connection.RejoinIsPossible.Subscribe(this, rejoinWindow.Show);
        // LobbyConnection raises this after MenuIsFree, so LoadMenuIntro has already hidden the
        // rejoin window when the notice appears.
        connection.RejoinRanOut.Subscribe(this, matchOver.Show);
        connection.Connected.Subscribe(this, () => connectionLost.Active = false);
        connection.Disconnected.Subscribe(this, ShowConnectionLost);
        services.Auth.SignedIn.Subscribe(this, StopQueue);
        // The connection may have dropped while the game was in the background, so it is checked
        // on every pause change and when focus returns.
        Stage.PauseChanged.Subscribe(this, _ => CheckConnection());
        Stage.FocusChanged.Subscribe(this, hasFocus =>
        {
            if (hasFocus)
            {
                CheckConnection();
            }
        });
        setup.MatchFound.Subscribe(this, () => play.Status = MatchFoundStatus);
        MatchMaker.OnMatchMakingStarted.Subscribe(this, OfferPlay);
        MatchMaker.OnMatchMakingStopped.Subscribe(this, OfferPlay);
        MatchMaker.OnMatchMakingFailed.Subscribe(this, play.ShowMatchFailure);
        sequences.Failed.Subscribe(this, reason =>
        {
            // A failed sequence may have been started by the queue or by the matchmaker, so the
            // one is stopped and the other is given the reason.
            queue.Stop();
            MatchMaker.MatchMakingError(reason);
        });
    }

    private void StartMatchMaking(bool forceAIMatch)
    {
        // Set before the start and on every click, so that an earlier choice of a bot does not
        // carry over to the play button.
        MatchMaker.ForceAIMatch = forceAIMatch;
        MatchMaker.StartMatchMaking();
    }

    private void LoadMenuIntro()
    {
        // MenuIsFree can be raised again, for example after a reconnection. The intro plays the
        // first time only, while the steps after it run each time. The flag has to be set before
        // OfferPlay, which refuses play until the menu is revealed.
        if (!IsSceneRevealed)
        {
            IsSceneRevealed = true;
            intro.GoToLobby();
        }

        rejoinWindow.Hide();
        play.ShowConnected(services.Rooms.Region, services.Auth.BackendId);
        OfferPlay();
        services.Inventory.SetupGameItems();
    }

    /// <summary>
    /// The result is a snapshot, so this must be called again whenever one of its conditions
    /// changes. A connected player on a revealed menu still gets false while the matchmaker or the
    /// queue is busy.
    /// </summary>
    private void OfferPlay() => play.CanPlay =
        IsSceneRevealed && services.Rooms.IsConnected && !MatchMaker.InMatchMakingProcess && !queue.IsRunning;

    private void CheckConnection()
    {
        // Acts on a lost connection only, where OfferPlay is bound to withdraw play; a working one
        // leaves the screen as it is.
        if (!services.Rooms.IsConnected)
        {
            Log.LogInformation("The room service is not connected: {State}", services.Rooms.State);
            OfferPlay();
        }
    }

    private void ShowConnectionLost()
    {
        (play.CanPlay, play.Status, connectionLost.Active) = (false, "", true);
        // Before the reveal, a rejoin offer from the lost connection is withdrawn and listeners
        // are told. After it, the banner and the blocked play button are the whole response.
        if (!IsSceneRevealed)
        {
            rejoinWindow.Hide();
            OnRoomServiceDisconnectBeforeReveal.Raise();
        }
    }
}
