/*
 * Starts matches from the menu and checks who meets whom, how many simulated seconds it takes, and
 * what happens when a request or a player fails to arrive. Only a game opened with OpenMenu has
 * the scripted Backend in front of its requests, so scripted answers and request counts concern
 * Robin alone, while players from World.Join reach the server directly. ScriptMatch reports a
 * finished match, in which the order of the ids decides whether Robin hosts or joins.
 * AssertBotMatchAfter is the shared ending for a player who is left with the bot, and OpenDevMenu
 * leads to the lobby's own queue.
 */
using System.Net;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Harness;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Tests.Game.Online;

public sealed class MatchmakingTests : OnlineTest
{
    /// <summary>
    /// The match id "m" is also the room's name: ScriptMatch repeats it in the match it reports,
    /// and tests that create or join the room by hand use it. Change them all together.
    /// </summary>
    private const string MatchedTicket = """{"ticketId":"t","status":"Matched","matchId":"m"}""";

    /// <summary>The one who waited makes the room, so the other's first join finds it, whenever in a poll it comes.</summary>
    [Theory]
    [InlineData(2.0, 0.0)]
    [InlineData(2.3, 0.05)]
    [InlineData(2.4, 0.2)]
    public void TwoPlayersMeetAtTheFirstJoinAndSeeEachOtherRevealed(double wait, double backendDelay)
    {
        var (robin, marian) = (OpenMenu(), World.Join("Marian"));
        robin.BackendLink.Delay = marian.BackendLink.Delay = TimeSpan.FromSeconds(backendDelay);

        robin.Click("PLAY");
        // Waits of 2.0, 2.3 and 2.4 seconds all show as 00:02, so one expected label serves each
        // row.
        World.RunFor(wait);
        Assert.Contains("MATCH MAKING: 00:02", robin.Texts);
        Assert.Contains("???????", robin.Texts);
        marian.Click("PLAY");
        var matched = World.Seconds;
        World.RunUntil(() => robin.IsInMatchScene && marian.IsInMatchScene, seconds: 5);

        // The limit grows by six backend delays, so a slow backend is not mistaken for a missed
        // poll: 1.6 seconds without delay, 2.8 with a delay of 0.2.
        Assert.InRange(World.Seconds - matched, 0, 1.6 + (6 * backendDelay));
        // Meeting in the end is not enough. A refused join that is tried again would also bring
        // both into the match, but it leaves this line in a log.
        Assert.DoesNotContain(robin.Log.Lines.Concat(marian.Log.Lines), line => line.StartsWith("OnJoinRoomFailed"));
        World.RunUntil(() => !robin.Services.Versus.IsShown && !marian.Services.Versus.IsShown, seconds: 5);

        Assert.Equal(robin.Services.Rooms.CurrentRoom!.Name, marian.Services.Rooms.CurrentRoom!.Name);
        Assert.Equal(RoomType.MP, marian.Services.RoomInfo.SelectedRoomType);
        Assert.Contains(robin.Services.Versus.FindAll<Label>(), label => label.Text == "Marian");
        Assert.Contains(marian.Services.Versus.FindAll<Label>(), label => label.Text == "Robin");
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.1)]
    [InlineData(0.15)]
    [InlineData(0.2)]
    [InlineData(0.25)]
    [InlineData(0.3)]
    [InlineData(0.35)]
    [InlineData(0.4)]
    [InlineData(0.45)]
    [InlineData(0.5)]
    [InlineData(0.55)]
    [InlineData(0.6)]
    public void ProbeJoin(double offset)
    {
        var (robin, marian) = (OpenMenu(), World.Join("Marian").WaitForMenu());
        robin.BackendLink.Delay = TimeSpan.FromSeconds(0.05);
        marian.BackendLink.Delay = TimeSpan.FromSeconds(0.05);
        robin.Click("PLAY");
        // The offset moves the second click in steps of 0.05 seconds, so that it falls at
        // different moments of the first player's polling.
        World.RunFor(2 + offset);
        marian.Click("PLAY");
        var start = World.Seconds;
        World.RunUntil(() => robin.IsInMatchScene && marian.IsInMatchScene, seconds: 8);
        System.IO.File.AppendAllText("/tmp/wof-probe.txt", $"{offset} {World.Seconds - start:F2} {robin.Log.Lines.Count(l => l.StartsWith("OnJoinRoomFailed")) + marian.Log.Lines.Count(l => l.StartsWith("OnJoinRoomFailed"))}\n");
    }

    [Theory]
    [InlineData("BOT", "", 1.2)]
    [InlineData("PLAY", "", 11)]
    [InlineData("PLAY", BackendRoutes.GetTicket, 15.6)]
    [InlineData("PLAY", BackendRoutes.CreateTicket, 15.6)]
    public void APlayerAloneGetsTheBot(string button, string silentRoute, double seconds)
    {
        var game = OpenMenu();
        // Rows without a silent route leave the backend alone. In the others the request is noted
        // but gets no answer, and the player must still reach the bot, about 4.6 seconds later
        // than the 11 of an ordinary search.
        if (silentRoute.Length > 0)
        {
            Backend.NeverAnswer(silentRoute);
        }

        game.Click(button);

        AssertBotMatchAfter(game, seconds);
        // The bot has a player object too, so there are two although the room admits only one
        // player.
        Assert.Equal(2, game.Services.RoomInfo.PlayerObjects.Count());
    }

    [Fact]
    public void NobodyIsMatchedWithAPlayerWhoChoseTheBotOrCancelled()
    {
        var (stayer, botPlayer, leaver) = (OpenMenu(), World.Join("Marian"), World.Join("Tuck"));

        // The cancel has to come before the stayer's search, so that a ticket left behind by it
        // would be there to be matched.
        leaver.Click("PLAY");
        leaver.Click("CANCEL");
        stayer.Click("PLAY");
        botPlayer.Click("BOT");

        AssertBotMatchAfter(stayer, 11);
        Assert.DoesNotContain("Current match status is Matched", stayer.Log.Lines);
        Assert.True(leaver.CanPlay);
    }

    [Fact]
    public void RunningOutOfPatienceCancelsTheTicket()
    {
        var game = OpenMenu();
        // The answer is about a different ticket, so its Canceled status must not end the search.
        // The game goes on until its patience runs out, after the same 15.6 seconds as with no
        // answer.
        Backend.Answer(BackendRoutes.GetTicket, """{"ticketId":"an older one","status":"Canceled","matchId":null}""");
        // Cancels may have been sent before this point, so the test compares with a count taken
        // now instead of expecting a total of one.
        var cancels = Backend.Sent(BackendRoutes.CancelAllTickets).Count();

        game.Click("PLAY");

        AssertBotMatchAfter(game, 15.6);
        Assert.Equal(cancels + 1, Backend.Sent(BackendRoutes.CancelAllTickets).Count());
    }

    [Fact]
    public void ACancelThatFailsIsAMatchmakingErrorAndIsNotRetriedWithoutEnd()
    {
        var game = OpenMenu();
        game.Log.Expect(BackendRoutes.CancelAllTickets);
        game.Click("PLAY");
        World.RunFor(1);
        // The failure is set after a second of searching, so only the cancel that follows the
        // click is affected and not the start of the search.
        Backend.Fail(BackendRoutes.CancelAllTickets, HttpStatusCode.InternalServerError);
        var cancels = Backend.Sent(BackendRoutes.CancelAllTickets).Count();

        game.Click("CANCEL");
        World.RunUntil(() => game.Texts.Contains("Couldn't start a match. Please try again."));
        World.RunFor(3);

        Assert.Contains(BackendRoutes.CancelAllTickets, Assert.Single(game.Log.Errors));
        // Two more cancels are allowed in all. The three seconds before this check would let an
        // endless retry push the count higher.
        Assert.Equal(cancels + 2, Backend.Sent(BackendRoutes.CancelAllTickets).Count());
        Backend.Restore();
        game.Click("BOT");
        game.WaitForMatchScene();
    }

    [Fact]
    public void AMatchThatIsReportedAfterACancelIsIgnored()
    {
        var (game, other) = (OpenMenu(), World.Join("Marian").WaitForMenu());
        game.BackendLink.Delay = TimeSpan.FromSeconds(0.5);
        other.Click("PLAY");
        game.Click("PLAY");
        // Backend notes a request when it is sent, and the link adds half a second. The cancel
        // below therefore comes while the ticket's answer is still on its way.
        World.RunUntil(() => Backend.Sent(BackendRoutes.GetTicket).Any());

        game.Click("CANCEL");
        World.RunFor(5);

        Assert.True(game.CanPlay);
        Assert.Empty(Backend.Sent(BackendRoutes.GetMatch));
    }

    [Fact]
    public void AHostWhoseGuestNeverComesGetsTheBot()
    {
        var game = OpenMenu();
        // The own id stands second, which makes this player the host. It is known only after
        // sign-in, so the menu must be open before the match is scripted.
        ScriptMatch("someone", game.Services.Auth.Entity.Id);

        game.Click("PLAY");

        AssertBotMatchAfter(game, 11.3);
    }

    [Theory]
    [InlineData(9.7, RoomType.MP)]
    [InlineData(10.7, RoomType.PvAI)]
    public void AGuestAtTheLastMomentPlaysOrIsRefusedButNeverSitsBesideTheBot(double seconds, RoomType kind)
    {
        var (host, guest) = (OpenMenu(), World.Join("Marian").WaitForMenu());
        // With 0.4 seconds of delay, a join at 9.7 reaches the host at about 10.1 and still
        // counts, so the match is MP. At 10.7 the host has already turned to the bot and the guest
        // is refused.
        host.RoomLink.Delay = TimeSpan.FromSeconds(0.4);
        ScriptMatch("someone", host.Services.Auth.Entity.Id);
        host.Click("PLAY");
        World.RunUntil(() => host.Services.Rooms.InRoom);

        // The host hears of this join only after its wait has run out.
        World.RunFor(seconds);
        // A join by hand passes by the menu's matchmaking, so the room type and the player's data
        // are filled in here first.
        guest.Services.RoomInfo.SelectedRoomType = RoomType.MP;
        guest.Services.RoomInfo.SetDefaultPlayerData();
        guest.Services.Rooms.JoinRoom("m");
        host.WaitForMatchScene();

        Assert.Equal(kind, host.Services.RoomInfo.SelectedRoomType);
        Assert.Equal(kind == RoomType.MP, guest.Services.Rooms.InRoom);
        Assert.Equal(2, host.Services.RoomInfo.PlayerObjects.Count());
    }

    [Fact]
    public void AGuestWhoseHostNeverComesTriesFourTimesInEveryAttempt()
    {
        var game = OpenMenu();
        game.Log.Expect("could not be joined");
        // The own id stands first, so this player is the guest and waits for a room that nobody
        // creates.
        ScriptMatch(game.Services.Auth.Entity.Id, "someone");

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            game.Click("PLAY");
            var start = World.Seconds;
            game.WaitForMenu();

            Assert.InRange(World.Seconds - start, 6, 7.5);
            // The log keeps its lines, so the total is 4 after the first attempt and 8 after the
            // second. A try counter that is not reset between attempts would show here.
            Assert.Equal(4 * attempt, game.Log.Lines.Count(line => line.StartsWith("OnJoinRoomFailed")));
        }
    }

    [Theory]
    [InlineData("no members")]
    [InlineData("could not be created")]
    [InlineData("connection was lost")]
    [InlineData("did not start in time")]
    [InlineData("get-ticket")]
    public void AFailureIsShownAndLeadsBackToAWorkingMenu(string failure)
    {
        var (game, other) = (OpenMenu(), World.Join("Marian").WaitForMenu());
        game.Log.Expect(failure);
        // The failure's name picks the setup and is also the text expected in the log. An empty
        // list gives a match without members; in the other rows Robin is listed second and would
        // be the host.
        ScriptMatch(failure == "no members" ? [] : ["someone", game.Services.Auth.Entity.Id]);
        game.Click("PLAY");
        switch (failure)
        {
            case "could not be created":
                // Marian takes the name "m" first, so the host's attempt to create that room
                // fails.
                other.Services.Rooms.CreateRoom("m");
                break;
            case "connection was lost":
                World.RunUntil(() => game.Services.Rooms.InRoom);
                World.Server.Stop();
                break;
            case "did not start in time":
                Backend.NeverAnswer(BackendRoutes.GetMatch);
                break;
            case "get-ticket":
                // One step lets the search begin on scripted answers. Clearing the script before
                // the stop then sends the later requests to a server that is gone.
                World.Step();
                Backend.Restore();
                World.Server.Stop();
                break;
        }

        World.RunUntil(() => game.Texts.Contains("Couldn't start a match. Please try again."));
        // These two calls undo whatever the row set up, and they run in rows that never stopped
        // the server as well.
        Backend.Restore();
        World.Server.Start();
        game.Click("BOT");

        game.WaitForMatchScene();
        Assert.Contains(failure, Assert.Single(game.Log.Errors));
    }

    [Fact]
    public void TheLobbysOwnQueueMeetsAnOpenRoom()
    {
        var (first, second) = (OpenDevMenu("Robin"), OpenDevMenu("Marian"));

        first.Click("Find match");
        // Nine seconds is still short of the roughly 13.6 after which this queue turns to the bot,
        // so the first player's room is open when the second arrives.
        World.RunFor(9);
        second.Click("Find match");
        World.RunUntil(() => first.IsInMatchScene && second.IsInMatchScene, seconds: 2);

        Assert.Equal(2, first.Services.Rooms.CurrentRoom!.PlayerCount);
    }

    /// <summary>The lobby's own queue is unranked, and an unranked bot room plays rule set 1002.</summary>
    [Fact]
    public void TheLobbysOwnQueueEndsWithTheBotUnderTheBotRoomsRules()
    {
        var game = OpenDevMenu("Robin");
        // A different rule set is stored beforehand, so the last check can pass only if the match
        // overwrites it.
        game.Device.Settings.SetInt(Constants.Settings.RuleSet, ItemKeys.DefaultRuleSet);

        game.Click("Find match");

        AssertBotMatchAfter(game, 13.6);
        var (room, rules) = (game.Services.Rooms.CurrentRoom!, World.Content.Prefabs.GetRuleSet(ItemKeys.BoosterRuleSet)!);
        Assert.Equal(ItemKeys.BoosterRuleSet, room.Properties.GetInt(Constants.Key.RuleSet));
        Assert.Equal(rules.MovesPerRound, room.Properties.GetInt(Constants.Key.MatchMoves));
        Assert.Equal(ItemKeys.BoosterRuleSet, game.Device.Settings.GetInt(Constants.Settings.RuleSet, 0));
    }

    /// <summary>
    /// Opens the page with the lobby's own queue. Backend is not attached to this game, so
    /// scripting it has no effect here.
    /// </summary>
    private TestGame OpenDevMenu(string name)
    {
        var game = World.Join(name, host => host with { IsDev = true });
        game.Click("DEV");
        World.RunFor(0.5);
        return game;
    }

    /// <summary>
    /// Call this before the click that starts the search. The order of the ids is kept in the
    /// members list, and no ids at all give an empty list.
    /// </summary>
    private void ScriptMatch(params string[] entityIds)
    {
        var members = entityIds.Select(id => $$"""{"entity":{"id":"{{id}}","type":"player"},"attributes":null}""");
        Backend.Answer(BackendRoutes.GetTicket, MatchedTicket);
        Backend.Answer(BackendRoutes.GetMatch, $$"""{"matchId":"m","members":[{{string.Join(',', members)}}]}""");
    }

    /// <summary>
    /// The clock starts at this call, so it belongs right after the click. The time may differ by
    /// half a second either way: 11 accepts 10.5 to 11.5. A limit of one player shows that nobody
    /// else can enter.
    /// </summary>
    private void AssertBotMatchAfter(TestGame game, double seconds)
    {
        var start = World.Seconds;
        game.WaitForMatchScene();
        Assert.Equal(seconds, World.Seconds - start, tolerance: 0.5);
        Assert.Equal(RoomType.PvAI, game.Services.RoomInfo.SelectedRoomType);
        Assert.Equal(1, game.Services.Rooms.CurrentRoom!.MaxPlayers);
    }
}
