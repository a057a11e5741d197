/*
 * Takes a client from a loaded scene to players who are set up. Start stores the rule set,
 * prepares the room and the displays, and then runs SetupPlayers, which seats a lone player or
 * waits for PlayerDiscovery to register two. Once all are ready, a returning client asks for its
 * match and any other just loses the loading screen. The rules must be set before PrepareMatch,
 * which already reads the number of rounds and the time per round.
 */
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Start;

/// <summary>The road from a loaded scene to players who are ready: the rules, the seed, the panels.</summary>
internal sealed class MatchSetup(MatchContext match) : Node
{
    private const int TutorialSeedCount = 9999;

    private GameManager Director => match.Director;

    private YaltRoomInfo RoomInfo => match.RoomInfo;

    protected override void Start()
    {
        // Without a room nothing is prepared here; PlayerDiscovery makes the client leave in that
        // case.
        if (match.Rooms.CurrentRoom is { } room)
        {
            SetRules(ChooseRuleSet());
            PrepareMatch(room);
            this.Run(SetupPlayers());
        }
    }

    private int ChooseRuleSet()
    {
        // Stages 1 to 3 each fix their own rule set. Any other stage takes the one named by the
        // room, with the default as fallback.
        switch (Director.OnboardingStage)
        {
            case 1:
                return ItemKeys.BasicsRuleSet;
            case 2:
                Log.LogInformation("IsOnboardingStage2");
                return ItemKeys.BoosterRuleSet;
            case 3:
                Log.LogInformation("IsOnboardingStage3");
                return ItemKeys.AbilityRuleSet;
            default:
                Log.LogInformation("ELSE SetupRules");
                return match.RoomProperty(Constants.Key.RuleSet, ItemKeys.DefaultRuleSet);
        }
    }

    private void SetRules(int key)
    {
        // AssignSettings is handed no key, so the setting has to be written before it is called.
        match.Settings.SetInt(Constants.Settings.RuleSet, key);
        match.Rules.AssignSettings();
        Log.LogInformation("SetRules::{Key}", key);
    }

    private void PrepareMatch(JoinedRoom room)
    {
        Log.LogInformation("PrepareMatch");
        Director.GameState = GameState.PrepareMatch;
        match.MainController.LoseControlPauseTime(0);
        match.Services.MatchStats.Clear();
        match.Hud.Loading.Show();
        match.Hud.Results.Deactivate();
        match.Hud.Rounds.Prepare(Director.TotalRounds);
        match.Hud.Timer.Prepare(Director.RuleSet.TimePerRound);
        match.Hud.GiveUp.Active = match.Settings.IsTutorialOver;

        // A new user's seed is drawn on this client alone, while everyone else goes by the seed
        // that the room shares.
        if (match.Settings.IsNewUser)
        {
            match.Grid.SetGridSeed(Stage.LocalRandom.Range(0, TutorialSeedCount));
        }
        else
        {
            match.RoomManager.SetSyncedSeed();
        }

        if (RoomInfo.SelectedRoomType != RoomType.SP)
        {
            match.Settings.SetString(Constants.Settings.CurrentRoom, room.Name);
        }

        room.SetProperty(Constants.Key.MatchPvpType, (int)RoomInfo.SelectedRoomType);
    }

    private IEnumerable<Wait> SetupPlayers()
    {
        // PlayerDiscovery registers only after its settling delay, so the players forgotten here
        // are those of an earlier match, not the ones awaited below.
        RoomInfo.ForgetPlayers();
        if (RoomInfo.SelectedRoomType == RoomType.SP)
        {
            SeatLonePlayer();
        }
        else
        {
            Log.LogInformation("RoomManager.instance.NetworkPlayers.Count: {Count}", RoomInfo.NetworkPlayers.Count);
            yield return Wait.Until(() => RoomInfo.NetworkPlayers.Count > 1);
            SetupPlayersInRoom();
        }

        Director.Ending.CheckWinner();
        yield return Wait.Until(Director.AllPlayersReady);
        Log.LogInformation("AllPlayersReady 2 :True");
        // A returning client keeps its loading screen until MatchResume plays on and hides it.
        if (Director.Resume.IsPending)
        {
            Director.Resume.Ask();
        }
        else
        {
            match.Hud.Loading.Hide();
        }
    }

    private void SetupPlayersInRoom()
    {
        Log.LogInformation("FOUND TWO PLAYERS: CONTINUE TO SETUP PLAYERS");
        foreach (var player in RoomInfo.NetworkPlayers.Values)
        {
            player.Setup(match);
        }

        Log.LogInformation("FINISHED SETUP PLAYERS, CONTINUE TO CHECK AllPlayersReady()");
    }

    /// <summary>The tutorial's first room has no lobby set-up behind it, so its player is made here.</summary>
    private void SeatLonePlayer()
    {
        match.Hud.ShowSinglePlayerBoard();
        // An object that already exists is reused. Creating one also meets the count of 1 that
        // PlayerDiscovery waits for in an SP room.
        if (!RoomInfo.PlayerObjects.Any())
        {
            RoomInfo.CreateLocalPlayer();
        }

        var player = RoomInfo.PlayerObjects.First();
        RoomInfo.Register(player);
        RoomInfo.SetDefaultPlayerData();
        player.Setup(match);
        // Only stage 1 plays without the booster; stage 2 brings in the booster rule set.
        player.Panel.Booster.Active = Director.OnboardingStage != 1;
    }
}
