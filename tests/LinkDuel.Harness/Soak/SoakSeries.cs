using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Soak;

/// <summary>
/// Two players who play several matches in a row, from menu to menu, against each other or the bot. Everything about
/// the series is drawn from its seed.
/// </summary>
public sealed class SoakSeries : IDisposable
{
    public const int MatchesPerSeries = 3;

    private const double LongestMatchSeconds = 1500;

    /// <summary>What a match has unlocked is announced a moment after the menu has opened.</summary>
    private const double PopupSeconds = 3;
    private const double BotMatchChance = 0.2;
    private const double OutageChance = 1 / 3.0;

    private readonly Random random;
    private readonly NetworkKind network;
    private readonly SoakPlayer[] players;
    private readonly SoakTally tally;
    private SlowLine[] lines = [];
    private Outage? outage;
    private int ruleSet;

    public SoakSeries(int seed, NetworkKind network, SoakTally tally)
    {
        (random, this.network, this.tally, World) = (new Random(seed), network, tally, new World(seed));
        players = [new SoakPlayer(World, "Ann"), new SoakPlayer(World, "Bob")];
    }

    public World World { get; }

    public IReadOnlyList<SoakPlayer> Players => players;

    /// <summary>What was drawn for the current match.</summary>
    public string Conditions =>
        string.Join("; ", [$"Rule set {ruleSet}", .. players.Zip(lines, Describe), $"{outage}"]);

    /// <summary>Every message that each player's client has sent and handled in the current match.</summary>
    public IEnumerable<string> MessageLogs =>
        players.SelectMany(static player => player.MessageLog.Prepend($"--- {player.Name}"));

    /// <exception cref="HarnessException">The match diverged, stalled or logged an error.</exception>
    public void PlayMatch()
    {
        var playing = Meet();
        lines = network == NetworkKind.Perfect ? [] : Array.ConvertAll(playing, _ => new SlowLine(random));
        outage = network == NetworkKind.Bad && random.NextDouble() < OutageChance
            ? new Outage(random, playing[random.Next(playing.Length)])
            : null;

        Array.ForEach(playing, player => player.StartPlaying(random.Next()));
        var watch = new MatchWatch(playing, outage, tally);
        World.RunUntil(() => Advance(watch), LongestMatchSeconds, "the match's end");
        Array.ForEach(playing, static player => player.StopPlaying());
        ReturnToMenus();
        watch.CheckOutcome();
    }

    public void Dispose() => World.Dispose();

    private static string Describe(SoakPlayer player, SlowLine line) => $"{player.Name} {line}";

    private SoakPlayer[] Meet()
    {
        Array.ForEach(players, static player => player.Game.PressOnToMenu());
        var prefabs = World.Content.Prefabs;
        int[] tutorial = [ItemKeys.BasicsRuleSet, ItemKeys.BoosterRuleSet, ItemKeys.AbilityRuleSet];
        ruleSet = random.GetItems<int>([.. prefabs.RuleSetsDict.Keys.Except(tutorial).Order()], 1)[0];
        random.Shuffle(players);
        var playing = random.NextDouble() < BotMatchChance ? players[..1] : players;

        foreach (var player in playing)
        {
            player.ForgetLastMatch();
            Kit.Draw(prefabs, random).Equip(player.Game.Device);
        }

        Pairing.Meet(Array.ConvertAll(playing, static player => player.Game), ruleSet);
        return playing;
    }

    /// <returns>Whether the match is over.</returns>
    private bool Advance(MatchWatch watch)
    {
        watch.Look();
        outage?.Advance();
        for (var seat = 0; seat < lines.Length; seat++)
        {
            lines[seat].Carry(players[seat].Game);
        }

        if (outage is { HasEnded: true, Victim.Game: { IsInMatchScene: false } returned }
            && returned.FindButton("REJOIN") is { } rejoin)
        {
            returned.Tap(rejoin.ScreenPosition);
        }

        return watch.IsOver;
    }

    private void ReturnToMenus()
    {
        foreach (var game in players.Select(static player => player.Game))
        {
            game.BackendLink.Delay = TimeSpan.Zero;
            game.PressOnToMenu();
        }

        World.RunFor(PopupSeconds);
        Array.ForEach(players, static player => player.Game.PressOnToMenu());
    }
}
