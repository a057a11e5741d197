/*
 * Runs the game with a temporary profile folder, logs events through the Events service and reads
 * back the file that each analytics service writes there. Lines parses one service's file, and
 * Events reduces each line to its name and parameters for comparison. The platform is varied to
 * see when the user is recorded.
 */
using System.Text.Json.Nodes;
using LinkDuel.Game;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Online;

public sealed class AnalyticsTests : OnlineTest
{
    [Fact]
    public void EachServiceGetsItsOwnEventsAndNoneGetsTheDeviceIdentifier()
    {
        using var folder = new TempFolder();
        var game = World.Join("Robin", host => host with { ProfileFolder = folder.Path }).WaitForMenu();

        game.Services.Events.LogXMatchesPlayedEvent(10);
        game.Services.Events.LogPerkUnlockEvent("Perk_Hammer");

        // One call is shaped differently for each service: attribution gets the count as a
        // parameter, while the others carry it in the name alone.
        string[] both = ["played10Games {}", """perk_unlock {"perk_name":"Perk_Hammer"}"""];
        Assert.Equal(["""played10Games {"games":"10"}"""], Events(folder, "attribution"));
        Assert.Equal(["activate_app {}", "played10Games {}"], Events(folder, "social"));
        Assert.Equal(both, Events(folder, "app"));
        Assert.Equal(both, Events(folder, "engine"));
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), file => File.ReadAllText(file).Contains(game.Device.Id));
    }

    [Theory]
    [InlineData(Platform.Linux, true)]
    [InlineData(Platform.WindowsPlayer, false)]
    public void AppAnalyticsIsNotStartedOnWindowsButStillGetsEvents(Platform platform, bool knowsUser)
    {
        using var folder = new TempFolder();
        var game = World.Join("Robin", host => host with { ProfileFolder = folder.Path, Platform = platform });
        game.WaitForMenu();

        game.Services.Events.LogOnboardingEndEvent();

        // On Windows the event is still written, but its line has no user.
        Assert.Equal(knowsUser, Assert.Single(Lines(folder, "app"))["user"] is not null);
    }

    /// <summary>
    /// Read anew and lazily at each enumeration, with one JSON object to a line. A service without
    /// a file makes it throw.
    /// </summary>
    internal static IEnumerable<JsonNode> Lines(TempFolder folder, string service) =>
        File.ReadLines(folder.PathOf($"analytics-{service}.jsonl")).Select(line => JsonNode.Parse(line)!);

    private static IEnumerable<string> Events(TempFolder folder, string service) =>
        Lines(folder, service).Select(line => $"{line["event"]} {line["parameters"]!.ToJsonString()}");
}
