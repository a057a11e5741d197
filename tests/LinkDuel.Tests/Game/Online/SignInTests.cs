/*
 * Follows a player from the start of the game to the menu or the tutorial and checks which
 * identity is sent, what is logged and when a login is repeated. Most tests attach the scripted
 * Backend and count the Login requests it noted, so a count of two means that the game signed in
 * afresh. Failures are scripted or come from stopping the room server, and absences and loading
 * times are simulated through World.
 */
using System.Net;
using System.Text.Json.Nodes;
using LinkDuel.Game;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Game.Online.SignIn;
using LinkDuel.Harness;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Tests.Game.Online;

public sealed class SignInTests : OnlineTest
{
    [Theory]
    [InlineData(Platform.MacEditor, true, LoginKinds.Custom, "DEVEDITORMAC")]
    [InlineData(Platform.WindowsEditor, true, LoginKinds.Custom, "DEVEDITORWIN")]
    [InlineData(Platform.WindowsPlayer, true, LoginKinds.Custom, "DEVWIN")]
    [InlineData(Platform.WindowsPlayer, false, LoginKinds.Custom, "")]
    [InlineData(Platform.Linux, true, LoginKinds.Custom, "")]
    [InlineData(Platform.Android, false, LoginKinds.Android, "")]
    [InlineData(Platform.Ios, true, LoginKinds.Ios, "")]
    public void ThePlatformDecidesTheIdentity(Platform platform, bool isDevelopment, string kind, string suffix)
    {
        // Attach must wrap the changed host, since the game signs in with whatever this function
        // returns.
        var game = World.Join("Robin", host => Backend.Attach(
            host with { Platform = platform, BackendSetup = new() { IsDevelopmentEnv = isDevelopment } }));
        game.WaitForMenu();

        // Exactly one login may have been sent. The suffix is added to the device's id, and of the
        // development rows only those for Windows and Mac have one.
        var login = JsonNode.Parse(Assert.Single(Backend.Sent(BackendRoutes.Login)))!;
        Assert.Equal(
            (isDevelopment ? Titles.Development : Titles.Production, kind, game.Device.Id + suffix),
            ((string?)login["titleId"], (string?)login["kind"], (string?)login["id"]));
        Assert.Contains($"Player ID: {game.Services.Auth.BackendId}", game.Texts);
    }

    [Fact]
    public void ANewPlayerGoesOfflineIntoTheTutorialAndTheRoomDoesNotNameTheDevice()
    {
        var game = World.Start(new Device("Robin"), Backend.Attach);

        game.WaitForMatchScene();

        Assert.True(game.Services.Rooms.OfflineMode);
        Assert.Equal(RoomType.SP, game.Services.RoomInfo.SelectedRoomType);
        Assert.Equal(ItemKeys.BasicsRuleSet, game.Device.Settings.GetInt(Constants.Settings.RuleSet, 0));
        Assert.Empty(Backend.Sent(""));
        Assert.DoesNotContain(game.Device.Id, game.Services.Rooms.CurrentRoom!.Name);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(game.Device.Id));
    }

    [Fact]
    public void NoLogHoldsASecret()
    {
        var game = World.Join("Robin");
        HashSet<string?> secrets = [game.Device.Id];
        // Both handlers are attached before time runs on, so the session ticket and the room token
        // are caught when they are first used. Messages other than Hello add a null, which is
        // filtered out below.
        game.BackendLink.Arrived += request => secrets.Add(request.SessionTicket);
        game.Services.Rooms.MessageTraced += (_, message) => secrets.Add((message as Hello)?.Token);

        game.Click("BOT");
        game.WaitForMatchScene();

        // Device id, session ticket and room token make three. Without this check the search of
        // the log could pass because a secret was never collected.
        Assert.Equal(3, secrets.OfType<string>().Count());
        Assert.DoesNotContain(game.Log.Lines, line => secrets.OfType<string>().Any(line.Contains));
    }

    [Theory]
    [InlineData(BackendRoutes.Login)]
    [InlineData(BackendRoutes.RoomToken)]
    [InlineData("the rooms")]
    public void RetryLeadsToTheMenuWhicheverStepFailed(string failing)
    {
        var game = World.Join("Robin", Backend.Attach);
        game.Log.Expect("Sign-in failed");
        Backend.Fail(failing);
        // The room server is down in every row. "the rooms" is part of no backend route, so in
        // that row sign-in fails at the room server alone.
        World.Server.Rooms.Stop();

        // The first RETRY comes while the fault lasts and must end on the same screen again; only
        // the second one can lead to the menu.
        game.Click("RETRY");
        World.RunFor(3);
        Assert.Equal(Constants.Scenes.Preloader, game.Scene);
        Assert.Contains("No connection", game.Texts);

        Backend.Restore();
        World.Server.Rooms.Start();
        game.Click("RETRY");
        game.WaitForMenu();
    }

    [Fact]
    public void ASessionThatRanOutIsRenewed()
    {
        var game = OpenMenu();
        game.Log.Expect("Matchmaking error");
        Backend.Fail(BackendRoutes.CreateTicket, HttpStatusCode.Unauthorized);

        game.Click("PLAY");
        World.RunFor(1);
        Backend.Restore();
        game.Click("PLAY");

        game.WaitForMatchScene();
        // The first login opened the menu and the second renewed the session after the
        // Unauthorized answer, so the second PLAY could succeed.
        Assert.Equal(2, Backend.Sent(BackendRoutes.Login).Count());
    }

    /// <summary>The absence is rounded to whole seconds, but counted from the moment it began, fractions and all.</summary>
    [Theory]
    [InlineData(Platform.Linux, 29, 1)]
    [InlineData(Platform.Linux, 30, 1)]
    [InlineData(Platform.Linux, 30.4, 1)]
    [InlineData(Platform.Linux, 30.6, 2)]
    [InlineData(Platform.Linux, 32, 2)]
    [InlineData(Platform.WindowsPlayer, 32, 1)]
    public void ComingBackToTheMenuAfterALongAbsenceSignsInAfresh(Platform platform, double secondsAway, int logins)
    {
        var game = World.Join("Robin", host => Backend.Attach(host with { Platform = platform })).WaitForMenu();
        // The absence begins about 0.65 into a second, which tells rounding the length from
        // dropping the start's fraction. An absence of 30.4 rounds to 30 and needs no login, but
        // counted from the whole second it would be about 31. An absence of 30.6 rounds to 31 and
        // signs in again.
        World.RunUntil(() => World.Server.Time.GetLocalNow().Millisecond is > 600 and < 700);

        game.Stage.FocusChanged.Raise(false);
        World.RunFor(secondsAway);
        game.Stage.FocusChanged.Raise(true);
        // One step lets the game react to the focus first. Otherwise the wait below could be met
        // by the menu that is still open.
        World.Step();

        game.WaitForMenu();
        Assert.Equal(logins, Backend.Sent(BackendRoutes.Login).Count());
    }

    /// <summary>Within the first seconds of a run the boot scene signs in no second time.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 2)]
    public void TheLoadingSceneLeadsBackToTheMenuEarlyAndLate(int seconds, int logins)
    {
        var game = OpenMenu();
        World.RunFor(seconds);

        game.Stage.Scenes.Load(Constants.Scenes.Loading);
        // Waiting for the boot scene first shows that the way back really leads through it, even
        // when no second login follows.
        World.RunUntil(() => game.Scene == Constants.Scenes.Preloader);

        game.WaitForMenu();
        Assert.Equal(logins, Backend.Sent(BackendRoutes.Login).Count());
    }

    [Fact]
    public void TheDeviceSignInStoresANameThatDoesNotGiveTheDeviceAwayAndOpensTheMenuWhenConnected()
    {
        var game = OpenMenu();
        // The current scene is kept so that its destruction can be observed: CanPlay alone could
        // be true of the old menu.
        var menu = game.Services.Stage.Scenes.Current!;
        var auth = menu.Add(new DeviceRoomAuth(game.Services.Host, game.Services.Rooms));

        auth.InitAuth(success: true);
        // The rooms are disconnected after the sign-in, so the menu can open only once a new
        // connection is made.
        game.Services.Rooms.Disconnect();
        World.RunUntil(() => menu.IsDestroyed && game.CanPlay);

        Assert.True(auth.IsAuthenticated);
        Assert.Equal(auth.DeviceId, game.Device.Settings.GetString(Constants.Settings.DeviceId, "none"));
        Assert.DoesNotContain(game.Device.Id, auth.DeviceId);
    }
}
