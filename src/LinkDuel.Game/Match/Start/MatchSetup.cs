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
        if (match.Rooms.CurrentRoom is { } room)
        {
            SetupRules();
            PrepareMatch(room);
            this.Run(SetupPlayers(room));
        }
    }

    private void SetupRules()
    {
        var key = Director.OnboardingStage switch
        {
            1 => ItemKeys.BasicsRuleSet,
            2 => ItemKeys.BoosterRuleSet,
            3 => ItemKeys.AbilityRuleSet,
            _ => match.RoomProperty(Constants.Key.RuleSet, ItemKeys.DefaultRuleSet),
        };
        match.Settings.SetInt(Constants.Settings.RuleSet, key);
        match.Rules.AssignSettings();
        Log.LogInformation("SetRules::{Key}", key);
    }

    private void PrepareMatch(JoinedRoom room)
    {
        Director.GameState = GameState.PrepareMatch;
        match.MainController.LoseControlPauseTime(0);
        match.Services.MatchStats.Clear();
        match.Hud.Loading.Show();
        match.Hud.Results.Deactivate();
        match.Hud.Rounds.Prepare(Director.TotalRounds);
        match.Hud.Timer.Prepare(Director.RuleSet.TimePerRound);
        match.Hud.GiveUp.Active = match.Settings.IsTutorialOver;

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

    private IEnumerable<Wait> SetupPlayers(JoinedRoom room)
    {
        RoomInfo.ForgetPlayers();
        if (RoomInfo.SelectedRoomType == RoomType.SP)
        {
            SeatLonePlayer();
        }
        else
        {
            yield return Wait.Until(() => RoomInfo.NetworkPlayers.Count > 1);
            foreach (var player in RoomInfo.NetworkPlayers.Values)
            {
                player.Setup(match);
            }
        }

        Director.Ending.CheckWinner();
        yield return Wait.Until(Director.AllPlayersReady);
        if (room is { IsMatchStarted: true, IsMatchFinished: true })
        {
            Director.Exit.ShowTransition();
            Director.LeaveMatch();
        }
        else if (room.IsMatchStarted)
        {
            Director.View.Call(Constants.Rpc.ResumeMatch, RpcTarget.All);
        }

        match.Hud.Loading.Hide();
    }

    /// <summary>The tutorial's first room has no lobby set-up behind it, so its player is made here.</summary>
    private void SeatLonePlayer()
    {
        match.Hud.ShowSinglePlayerBoard();
        if (!RoomInfo.PlayerObjects.Any())
        {
            RoomInfo.CreateLocalPlayer();
        }

        var player = RoomInfo.PlayerObjects.First();
        RoomInfo.Register(player);
        RoomInfo.SetDefaultPlayerData();
        player.Setup(match);
        player.Panel.Booster.Active = Director.OnboardingStage != 1;
    }
}
