/*
 * Checks that one client cannot bring down the other through what it sends. The first test lets a
 * HostilePeer send random messages for half a minute of play, the second fills the property tables
 * of the room, and the third gives a rejoining player a damaged snapshot. In all of them the
 * affected client must stay connected or return to the menu in an orderly way, while a warning or
 * the drop of the sender shows that the attack had arrived.
 */
using System.Text.Json.Nodes;
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Game.Match.LockStep;

public sealed class HostilePeerTests
{
    /// <summary>Few enough messages that the server does not drop their sender.</summary>
    private const int StepsBetweenAttacks = 3;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 8)];

    /// <summary>An error in the victim's log fails the test. The seed also picks the rules and the items.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomCallsAndPropertiesCannotCrashTheOtherClient(int seed)
    {
        var random = new Random(seed);
        using var world = new World(seed);
        TestGame[] games = [world.Join("Ann").WaitForMenu(), world.Join("Bob").WaitForMenu()];
        Array.ForEach(games, game => Kit.Draw(world.Content.Prefabs, random).Equip(game.Device));
        Pairing.Meet(games, RuleSets.BonusBall + random.Next(8));
        // The seed's parity picks the attacker. Seeds 6 and 7 skip the wait below, so their attack
        // falls into the set-up of the match, once from each side.
        var (attacker, victim, attacksTheSetUp) = (games[seed % 2], games[1 - (seed % 2)], seed % 8 >= 6);
        world.RunUntil(() => attacksTheSetUp || victim.IsBetweenMoves);
        attacker.Log.Expect("");
        var peer = new HostilePeer(attacker, random);

        // 600 attacks, three steps of a sixtieth apart, take 30 seconds. Only those from 401 on
        // may end the match, so most of them meet one that is running.
        for (var attack = 0; attack < 600; attack++)
        {
            peer.SendSomething(mayEndTheMatch: attack > 400);
            world.RunFor(StepsBetweenAttacks / 60.0);
        }

        Assert.True(victim.Services.Rooms.IsConnected);
        // Shows that messages did reach the victim and were refused; otherwise a silent attacker
        // would pass too.
        Assert.Contains(victim.Log.Warnings, warning => warning.StartsWith("Ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void AMasterThatFillsEveryTableCannotGetTheOtherPlayerDropped()
    {
        using var duel = Duel.Between(first: Seat.Guest);
        var rooms = duel.Host.Services.Rooms;
        // Seen from the host, the next player is the guest, whose own table the host fills as
        // well.
        var (room, victim) = (rooms.CurrentRoom!, rooms.LocalPlayer.GetNext()!);
        room.SetProperty("ballast", new string('x', 7500));
        victim.SetProperty("ballast", new string('x', 4000));
        duel.World.RunFor(0.1);

        // The guest now writes to both tables on top of the ballast. Its writes must get through
        // to the host's copies, and it must still be able to play.
        duel.Guest.Services.Rooms.CurrentRoom!.SetProperty("own", new string('x', 7500));
        duel.Guest.Services.Rooms.LocalPlayer.SetProperty("own", new string('x', 3000));
        duel.Link(4);
        Assert.True(room.Properties.ContainsKey("own") && victim.Properties.ContainsKey("own"));

        duel.Host.Log.Expect("The connection to the room was lost");
        // This further write costs the host its own connection: the guest sees its opponent away
        // within a second.
        room.SetProperty("more ballast", new string('x', 1000));
        duel.World.RunUntil(() => duel.Guest.Match.Director.IsOpponentAway, seconds: 1);
    }

    /// <summary>
    /// Each case replaces a single member of the snapshot, so the refusal can be traced to that
    /// member.
    /// </summary>
    [Theory]
    [InlineData("currentPlayerIndex", "7")]
    [InlineData("playerDatas", "[]")]
    [InlineData("board", """{"gridSeed":1,"cursorSeed":1,"cursorIndex":64,"dropIndex":0,"pieces":[]}""")]
    [InlineData("board", """{"gridSeed":1,"cursorSeed":1,"cursorIndex":0,"dropIndex":0,"pieces":[null]}""")]
    [InlineData("modifier", "[]")]
    [InlineData("modifier", "[1,64]")]
    public void AForgedSnapshotLeadsTheReturningPlayerToTheMenu(string member, string json)
    {
        using var duel = Duel.Between(RuleSets.Encore);
        var returning = duel.Restart(Seat.Guest);
        var room = duel.Host.Services.Rooms.CurrentRoom!;
        returning.Click("REJOIN");
        duel.World.RunUntil(() => returning.CurrentMatch?.RoomInfo.LocalPlayer is { IsSetUp: true });

        // The stall holds up the returning client's link and the host gets an empty handler for
        // ResumeMatch. Meanwhile the forged snapshot is stored and the call is sent by hand, in
        // that order, so that the snapshot is there when the call is handled.
        returning.RoomLink.Stall(TimeSpan.FromSeconds(1));
        duel.Host.Match.Director.View.On(Constants.Rpc.ResumeMatch, () => { });
        var forged = JsonNode.Parse(SoundSnapshot)!;
        forged[member] = JsonNode.Parse(json);
        room.SetProperty(Constants.Key.VariableGameState, forged.ToJsonString());
        duel.Host.Match.Director.View.Call(Constants.Rpc.ResumeMatch, RpcTarget.Others);

        returning.WaitForMenu();
        Assert.Contains("The saved match cannot be restored", returning.Log.Warnings);
    }

    private static string SoundSnapshot => """
        {"grid":"2,2,","currentPlayerIndex":1,"startingPlayerIndex":1,"currentRound":1,"timeLeft":9,
        "playerDatas":[{},{}],"timerSpeed":1,"modifier":[0],
        "board":{"gridSeed":1,"cursorSeed":1,"cursorIndex":0,"dropIndex":0,"pieces":[]}}
        """;
}
