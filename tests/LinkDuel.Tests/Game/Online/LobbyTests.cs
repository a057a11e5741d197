/*
 * Drives complete games against the world's server and checks what the menu does when the server,
 * the connection or a match goes away. Tests act through clicks and read the screen through its
 * texts and buttons, while World moves simulated time forward, so a result shows only after a
 * RunFor or RunUntil. The rejoin tests share RestartDuringAMatch, which leaves Robin's restarted
 * game at the offer and Marian's game, World.Games[1], waiting in the match. The saved CurrentRoom
 * setting ties the two runs of Robin's game together, and several tests end by checking that it
 * was removed.
 */
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Menu;
using LinkDuel.Game.Tutorial;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;

namespace LinkDuel.Tests.Game.Online;

public sealed class LobbyTests : OnlineTest
{
    [Fact]
    public void ALostServerIsShownAndTheMenuWorksAgainWhenItReturns()
    {
        var game = OpenMenu();

        World.Server.Stop();
        World.RunFor(10);
        Assert.False(game.CanPlay);
        Assert.Contains("CONNECTION LOST. RECONNECTING...", game.Texts);

        // Reaching a match scene proves more than CanPlay would: the menu's own button has to work
        // on the restored connection.
        World.Server.Start();
        game.Click("BOT");
        game.WaitForMatchScene();
    }

    [Fact]
    public void AConnectionLostBeforeTheRevealShowsThePanelUntilItIsBack()
    {
        var game = World.Join("Robin");
        // A saved room name that no room bears gives the menu a match to look up before it is
        // revealed. Cutting the link as soon as the scene is MainMenu catches it in that state.
        game.Device.Settings.SetString(Constants.Settings.CurrentRoom, "a room that is gone");
        World.RunUntil(() => game.Scene == Constants.Scenes.MainMenu);

        game.RoomLink.Cut();
        World.RunUntil(() => game.FindButton("RETRY") is not null);
        // RETRY is never clicked here, so the restored link alone must open the menu and clear the
        // stale room name.
        game.RoomLink.Restore();

        game.WaitForMenu();
        Assert.False(game.Device.Settings.HasKey(Constants.Settings.CurrentRoom));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 60)]
    public void WheneverTheServerStopsOnTheWayThePlayerGetsBackToAWorkingMenu(bool inMatchmaking, int steps)
    {
        // One step is a sixtieth of a second. Without matchmaking the stop comes after 0 to 11
        // steps, one by one; with it after 0, 3, 6 and so on up to 57, which covers the first 0.95
        // seconds after the click in 20 passes.
        for (var step = 0; step < steps; step += inMatchmaking ? 3 : 1)
        {
            // Each pass needs a fresh world, because a server stopped in one pass would change the
            // starting state of the next. The inherited World takes no part in this test.
            using var world = new World();
            var game = world.Join("Robin");
            game.Log.Expect("");
            if (inMatchmaking)
            {
                game.Click("BOT");
            }

            world.RunFor(step / 60.0);
            world.Server.Stop();
            world.RunFor(3);
            world.Server.Start();
            // Whether RETRY is on screen depends on the step at which the server stopped, so it is
            // clicked only where it exists.
            if (game.FindButton("RETRY") is { } retry)
            {
                game.Click(retry);
            }

            // Both ends count as recovery, since the bot match may have begun before or after the
            // stop. The stats, inventory and leagues are checked too, because a menu could open
            // while a load that the stop interrupted is still missing.
            world.RunUntil(
                () => (game.CanPlay || game.IsInMatchScene)
                    && game.Services is { PlayerStats.IsReady: true, Inventory.IsSetAndReady: true }
                    && game.Services.TitleData.BackendLeaguesList.Count > 0,
                seconds: 5,
                what: $"a working game after a stop at step {step}");
        }
    }

    [Fact]
    public void AMenuThatOpensOfflineAfterTheTutorialGoesOnline()
    {
        var game = World.Start(new Device("Robin"));
        World.RunUntil(() => game.Services.Rooms.InRoom);
        // The settings change while the tutorial's match is still loading, so the menu loaded
        // below finds a player who is done with the tutorial, in a game whose rooms are still
        // offline.
        Device.FinishTutorial(game.Device.Settings, "Robin");
        game.Device.Settings.SetInt(Constants.Settings.IsNewUser, 0);
        game.WaitForMatchScene();

        game.Stage.Scenes.Load(Constants.Scenes.MainMenu);

        game.WaitForMenu();
        Assert.False(game.Services.Rooms.OfflineMode);
    }

    [Fact]
    public void AnUnfinishedMatchCanBeRejoined()
    {
        var game = RestartDuringAMatch();

        game.Click("REJOIN");

        game.WaitForMatchScene();
        Assert.Equal(2, game.Services.RoomInfo.PlayerObjects.Count());
    }

    [Fact]
    public void BothPlayersAreToldWhatAnAbsenceLeadsTo()
    {
        var game = RestartDuringAMatch();
        var stayer = World.Games[1];

        Assert.Contains("Your opponent has left the match.\nIf they are not back in time, you win.", stayer.Texts);
        Assert.Contains("CONNECTION ISSUES, GAME ENDS IN 00:30", stayer.Texts);
        var offered = SecondsToRejoin(game);
        // The two countdowns are separate numbers: the stayer still reads 30 while the offer has
        // between 20 and 28 seconds left.
        Assert.InRange(offered, 20, 28);
        World.RunFor(5);
        Assert.Equal(offered - 5, SecondsToRejoin(game));

        // Five seconds of the offer have already passed, so a limit of the full offer leaves five
        // to spare. With 25 offered, 20 remain and the wait may take 25.
        World.RunUntil(() => game.Texts.Contains("Too late to rejoin:\nyour last match has ended."), seconds: offered);
        Assert.Null(game.FindButton("REJOIN"));
        Assert.False(game.Device.Settings.HasKey(Constants.Settings.CurrentRoom));
        game.Click("CONTINUE");
        game.WaitForMenu();
        World.RunUntil(() => stayer.Texts.Contains("TECHNICAL WIN!"), seconds: 5);
    }

    /// <summary>A bot's room outlives the seat that waits in it, and is listed all the while.</summary>
    [Fact]
    public void TheOfferToRejoinTheBotEndsWithTheSeat()
    {
        var game = World.Join("Robin");
        game.Click("BOT");
        World.RunUntil(() => game.Services.Rooms.CurrentRoom is { IsMatchStarted: true });
        game.Kill();
        game = World.Start(game.Device);
        World.RunUntil(() => game.FindButton("REJOIN") is not null);
        var offered = SecondsToRejoin(game);

        // The list that comes when the seat is gone must not renew the offer.
        game.Find<RejoinWindow>()!.RanOut = null;
        World.RunUntil(() => game.Texts.Contains("Match over"), seconds: offered + 2);
        // Three more seconds give a late room list time to arrive, after which the offer must
        // still be gone.
        World.RunFor(3);

        Assert.Null(game.FindButton("REJOIN"));
        Assert.Contains("No seat is kept. Handle your logic accordingly.", game.Log.Lines);
    }

    [Fact]
    public void ThePlayerWhoStayedSeesTheOpponentComeBack()
    {
        var game = RestartDuringAMatch();
        var stayer = World.Games[1];

        game.Click("REJOIN");
        // The stayer gets the message first and loses the panel later, so the two waits must keep
        // this order.
        World.RunUntil(() => stayer.Texts.Contains("Your opponent is back.\nThe match goes on in a moment."));

        World.RunUntil(() => !stayer.Match.Hud.ConnectionLoss.IsShown, seconds: 10);
        Assert.False(stayer.Match.Director.IsGameOver);
    }

    [Theory]
    [InlineData("let go")]
    [InlineData("finished")]
    [InlineData("refused")]
    public void AMatchThatIsNotRejoinedIsForgotten(string why)
    {
        var game = RestartDuringAMatch();
        var room = World.Games[1].Services.Rooms.CurrentRoom!;

        switch (why)
        {
            case "let go":
                game.Click("LEAVE");
                break;
            // Nothing is clicked in this case: the offer has to end by itself once the stayer's
            // room is marked as finished.
            case "finished":
                room.IsMatchFinished = true;
                break;
            default:
                // The name is swapped only after the offer is on screen, so the click on REJOIN
                // asks for a room that does not exist.
                game.Device.Settings.SetString(Constants.Settings.CurrentRoom, "another room");
                game.Click("REJOIN");
                break;
        }

        // Only a player who chose to leave needs no word of it.
        World.RunUntil(() => why == "let go" ? game.CanPlay : game.FindButton("CONTINUE") is not null, seconds: 2);
        Assert.False(game.Device.Settings.HasKey(Constants.Settings.CurrentRoom));
        Assert.Equal(why != "let go", game.Texts.Contains("Match over"));
    }

    [Theory]
    [InlineData(TutorialStage.Basics, RoomType.SP, ItemKeys.BasicsRuleSet, 1)]
    [InlineData(TutorialStage.Booster, RoomType.PvAI, ItemKeys.BoosterRuleSet, 2)]
    public void EachTutorialMatchStoresItsRulesAndTheRoomCountsByThem(
        TutorialStage stage, RoomType kind, int ruleSet, int players)
    {
        var game = World.StartTutorial(stage);
        game.WaitForMatchScene();

        // The expected numbers come from the content's rule set and the actual ones from the
        // room's properties, so a room that counts by another rule set fails even if the setting
        // is right.
        var (rules, room) = (World.Content.Prefabs.GetRuleSet(ruleSet)!, game.Services.Rooms.CurrentRoom!);
        Assert.Equal(kind, game.Services.RoomInfo.SelectedRoomType);
        Assert.Equal(ruleSet, game.Device.Settings.GetInt(Constants.Settings.RuleSet, 0));
        Assert.Equal(
            (rules.MovesPerRound, rules.PerkPerRound, rules.AbilityPerRound),
            (room.Properties.GetInt(Constants.Key.MatchMoves),
                room.Properties.GetInt(Constants.Key.MatchPerkCount),
                room.Properties.GetInt(Constants.Key.MatchAbilityCount)));
        World.RunUntil(() => game.Services.RoomInfo.PlayerObjects.Count() == players, seconds: 5);
    }

    [Fact]
    public void OneScreenShowsAtATimeAndOnlyTheLeaguesHideTheTopBar()
    {
        var screens = OpenMenu().Find<MenuScreens>()!;

        foreach (var tab in Enum.GetValues<MenuTab>())
        {
            screens.Select(tab);

            // The comparison includes order: the screen comes before TopBar among the children.
            // Every MenuTab value needs a child of exactly its name, or this loop fails.
            var shown = screens.Children.Where(child => child.Active).Select(child => child.Name);
            Assert.Equal(tab == MenuTab.Leagues ? ["Leagues"] : [$"{tab}", "TopBar"], shown);
        }
    }

    /// <summary>
    /// Reads the seconds from the one text with the offer: "00:25!" is cut after "00:" and gives
    /// 25. It fails if no text or more than one matches, and it works only for less than a minute.
    /// </summary>
    private static int SecondsToRejoin(TestGame game)
    {
        var sentence = Assert.Single(game.Texts, static text => text.Contains("Rejoin within 00:"));
        return int.Parse(sentence.Split("00:")[1].TrimEnd('!'), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Kills one of two players' games in their match and starts it again, up to the offer to rejoin.
    /// </summary>
    private TestGame RestartDuringAMatch()
    {
        // Robin joins first and Marian second, which is why callers find the stayer at
        // World.Games[1].
        var (game, other) = (World.Join("Robin"), World.Join("Marian"));
        game.Click("PLAY");
        other.Click("PLAY");
        World.RunUntil(() => game.Services.Rooms.CurrentRoom is { IsMatchStarted: true });
        game.Kill();

        // Starting on the same device keeps its settings, among them the saved room that leads to
        // the offer.
        game = World.Start(game.Device);
        World.RunUntil(() => game.FindButton("REJOIN") is not null);
        Assert.False(game.Find<LobbyManager>()!.IsSceneRevealed);
        return game;
    }
}
