using LinkDuel.Game.Match;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Harness.Soak;

/// <summary>One person of a soak, who outlasts the runs of their game, and the record of their match.</summary>
public sealed class SoakPlayer
{
    private const float DawdleChance = 0.02f;

    /// <summary>The chance to act just as the turn's time runs out, so that the two cross on the wire.</summary>
    private const float LastMomentChance = 0.02f;

    private readonly List<(long Step, MessageDirection Direction, Message Message)> messages = [];
    private ScriptedPlayer? hand;
    private MatchContext? abandoned;
    private int handSeed;

    internal SoakPlayer(World world, string name) => Game = Watch(world.Join(name));

    public TestGame Game { get; private set; }

    public string Name => Game.Device.Name;

    /// <summary>The match as this player holds it, unless that copy has lost its connection.</summary>
    internal MatchContext? LiveMatch => Game.CurrentMatch is { } match && match != abandoned ? match : null;

    /// <summary>How often the backend was asked to pay for this match.</summary>
    internal int Payments { get; private set; }

    internal IEnumerable<string> MessageLog =>
        messages.Select(static entry => $"{entry.Step,7} {entry.Direction,-8} {entry.Message}");

    internal void ForgetLastMatch()
    {
        messages.Clear();
        Payments = 0;
    }

    internal void StartPlaying(int seed)
    {
        handSeed = seed;
        hand = new ScriptedPlayer(Game, seed) { DawdleChance = DawdleChance, LastMomentChance = LastMomentChance };
    }

    internal void StopPlaying() => hand?.Dispose();

    internal void DropOut(OutageKind kind)
    {
        abandoned = Game.CurrentMatch;
        Game.Log.Expect("The connection to the room was lost");
        switch (kind)
        {
            case OutageKind.Cut:
                Game.RoomLink.Cut();
                break;
            case OutageKind.SilentCut:
                Game.RoomLink.CutSilently();
                break;
            default:
                StopPlaying();
                Game.Kill();
                break;
        }
    }

    internal void ComeBack()
    {
        Game.RoomLink.Restore();
        if (!Game.IsRunning)
        {
            Game = Watch(Game.World.Start(Game.Device));
            StartPlaying(handSeed + 1);
        }
    }

    private TestGame Watch(TestGame game)
    {
        game.Services.Rooms.MessageTraced += (direction, message) =>
            messages.Add((game.World.Steps, direction, message));
        game.BackendLink.Arrived += request =>
            Payments += request.Target.Contains(CloudFunctions.UpdateWinStreak, StringComparison.Ordinal) ? 1 : 0;
        return game;
    }
}
