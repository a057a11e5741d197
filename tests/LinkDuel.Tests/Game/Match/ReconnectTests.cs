/*
 * Cuts or kills a client in the middle of a match and checks both outcomes: a return to the same
 * state, or a loss and the way back to the menu. Cut takes the link away for a given time and
 * restores it, and RunUntilControlReturns waits until play can go on. Matches between two people
 * and against a bot are both covered. For the bot match the tests also read the two snapshots in
 * the room's properties, and damage them to see the rejoin refused.
 */
using System.Text.Json.Nodes;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Players;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Match;

public sealed class ReconnectTests
{
    [Theory]
    [InlineData(Seat.Host, Seat.Host)]
    [InlineData(Seat.Host, Seat.Guest)]
    [InlineData(Seat.Guest, Seat.Host)]
    [InlineData(Seat.Guest, Seat.Guest)]
    public void APlayerWhoComesBackFindsTheMatchAsItWasAndPlaysItOut(Seat first, Seat dropped)
    {
        using var duel = Duel.Between(first: first, rules: rules => rules with { RoundsPerMatch = 2 });
        duel.Links(4, 3, 2);
        duel.World.RunFor(1);
        var before = MatchState.Of(duel.Host.Match);

        Cut(duel.Games[(int)dropped], seconds: 5);
        duel.RunUntilControlReturns();

        Assert.All(duel.Games, game => Assert.Equal(before, MatchState.Of(game.Match)));
        Assert.DoesNotContain(duel.Games, game => game.Match.Hud.ConnectionLoss.IsShown);
        // Two rounds with two moves for each player make eight links. Three were played before the
        // cut, four follow here, and the last one below ends the match.
        for (var move = 0; move < 4; move++)
        {
            duel.Link(4);
            duel.AssertInStep();
        }

        duel.Link(2);
        // Single demands exactly one winner, so two clients that both claim the win would fail.
        Assert.Single(duel.Games, game => game.Outcome.IsWin);
    }

    [Theory]
    [InlineData(Seat.Host)]
    [InlineData(Seat.Guest)]
    public void APlayerWhoStaysAwayLosesAndEndsUpInTheMenu(Seat dropped)
    {
        using var duel = Duel.Between(first: dropped);
        var (gone, stayer) = (duel.OnTurn, duel.Watching);
        duel.Link(4);

        // Cut restores the link when its time is over, so it is cut again at once, with no step of
        // the world between. The match must still be open after 29 seconds and decided after 31.
        Cut(gone, seconds: 29);
        gone.RoomLink.Cut();
        Assert.False(stayer.Match.Director.IsGameOver);
        Assert.Contains("Your connection was lost.\nTrying to get back into the match…", gone.Texts);
        Assert.Contains("Your opponent has left the match.\nIf they are not back in time, you win.", stayer.Texts);
        duel.World.RunFor(2);

        Assert.Equal("TECHNICAL WIN!", stayer.Outcome.WinMessage);
        stayer.ConfirmResults();
        duel.World.RunUntil(() => gone.Scene == Constants.Scenes.MainMenu, seconds: 5);
        // The stored room has to go as well, since it belongs to a match that is over.
        Assert.False(gone.Device.Settings.HasKey(Constants.Settings.CurrentRoom));
    }

    [Theory]
    [InlineData(1, Seat.Host)]
    [InlineData(2, Seat.Host)]
    [InlineData(2, Seat.Guest)]
    public void AGameThatIsKilledAndStartedAgainRejoinsAndPlaysOn(int people, Seat killed)
    {
        using var duel = people == 1 ? Duel.AgainstBot() : Duel.Between();
        duel.Link(4);
        duel.World.RunFor(4.5);
        // Taken from the host even when the guest is killed, so the comparison below also shows
        // that the two clients agree.
        var before = MatchState.Of(duel.Host.Match);

        var game = duel.Restart(killed);
        game.Click("REJOIN");
        duel.RunUntilControlReturns();

        Assert.Equal(before, MatchState.Of(game.Match));
        duel.PlayToTheEnd();
    }

    [Fact]
    public void ABotMatchIsRestoredFromItsSnapshots()
    {
        using var duel = Duel.AgainstBot();
        var game = duel.Host;
        duel.Link(4);
        duel.World.RunFor(4.5);
        var before = (MatchState.Of(game.Match), WhoIs(game.Opponent.Profile));
        var saved = game.Services.Rooms.CurrentRoom!.Properties;

        // Pins the names and the order of the snapshot's members. Renaming, adding or moving one
        // changes the joined text and fails here.
        Assert.Equal(
            "playerIndex isAI characterIndex boosterIndex abilityIndex perkIndex playerName spriteIndex",
            Members(JsonNode.Parse(saved.GetText(Constants.Key.StaticGameState))!["playerDatas"]![1]!));
        var variable = JsonNode.Parse(saved.GetText(Constants.Key.VariableGameState))!;
        Assert.Equal(
            "grid currentPlayerIndex startingPlayerIndex currentRound timeLeft playerDatas timerSpeed board modifier",
            Members(variable));
        Assert.Equal("moves score boosterCounter abilityCount perkCount", Members(variable["playerDatas"]![0]!));

        Cut(game, seconds: 5);
        duel.RunUntilControlReturns();

        Assert.Equal(before, (MatchState.Of(game.Match), WhoIs(game.Opponent.Profile)));
        Assert.InRange(game.Match.Director.TimeLeft, 23, 27);
        duel.PlayToTheEnd();
    }

    [Fact]
    public void ABotMatchThatIsCutWhileALinkExecutesGoesBackToBeforeTheLink()
    {
        using var duel = Duel.AgainstBot();
        duel.Hold(4);
        duel.Host.Release();

        Cut(duel.Host, seconds: 3);
        duel.RunUntilControlReturns();

        // The link of four leaves no trace: all 64 pieces are there, both moves are unspent and
        // the score is zero.
        Assert.Equal((64, 2, 0), (duel.Host.Match.Grid.Pieces.Count(), duel.Host.Me.Moves, duel.Host.Me.Score));
    }

    /// <summary>
    /// The cases are an empty text, a list whose players are null, and an object that lacks
    /// everything but the grid.
    /// </summary>
    [Theory]
    [InlineData(Constants.Key.StaticGameState, "")]
    [InlineData(Constants.Key.StaticGameState, """{"playerDatas":[null,null]}""")]
    [InlineData(Constants.Key.VariableGameState, """{"grid":"2,2,"}""")]
    public void AnUnreadableSnapshotLeadsToTheMenu(string snapshot, string text)
    {
        using var duel = Duel.AgainstBot();
        duel.Host.Services.Rooms.CurrentRoom!.SetProperty(snapshot, text);
        // Gives the damaged text time to reach the room before the link goes.
        duel.World.RunFor(0.1);

        Cut(duel.Host, seconds: 1);

        // The stored room must be forgotten too, or the menu would keep a match that cannot be
        // restored.
        Assert.False(duel.Host.WaitForMenu().Device.Settings.HasKey(Constants.Settings.CurrentRoom));
    }

    private static void Cut(TestGame game, double seconds)
    {
        // The expected error has to be named before the cut that causes it.
        game.Log.Expect("The connection to the room was lost");
        game.RoomLink.Cut();
        game.World.RunFor(seconds);
        game.RoomLink.Restore();
    }

    /// <summary>
    /// The values are boxed as one tuple, which compares by content, so two profiles are equal when
    /// these five values are.
    /// </summary>
    private static object WhoIs(PlayerProfileInfo profile) =>
        (profile.PlayerName, profile.AvatarIcon, profile.CharacterIndex, profile.BoosterIndex, profile.PerkIndex);

    /// <summary>
    /// Keys come in the order of the JSON text, so the result shows order as well as names.
    /// </summary>
    private static string Members(JsonNode json) => string.Join(' ', json.AsObject().Select(member => member.Key));
}
