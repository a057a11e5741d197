using LinkDuel.Game.Match;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Soak;

/// <summary>How a player drops out of a match.</summary>
public enum OutageKind
{
    /// <summary>Both ends notice at once.</summary>
    Cut,

    /// <summary>Each end has to notice the silence.</summary>
    SilentCut,

    /// <summary>The game is killed and started again.</summary>
    Kill,
}

/// <summary>One player drops out, some time into a match and in a situation of a given kind, and comes back.</summary>
internal sealed class Outage(Random random, SoakPlayer victim)
{
    private const double LatestStart = 110;
    private const double LongChance = 0.35;
    private const int LongestSeconds = 45;

    /// <summary>What leaves time to reconnect, or to start the game, within the window of 30 s.</summary>
    private const int ShortSeconds = 20;

    private static readonly (string Name, Func<TestGame, bool> Holds)[] Situations =
    [
        ("at any step", static _ => true),
        ("in mid-link", static game => game.Match.Controller is { TileLink.Count: > 1, IsExecuting: false }),
        ("in mid-execution", static game => game.Match.Controller.IsExecuting),
        ("in mid-booster", static game => game.Match.Effects.IsBusy && game.Match.Controller.TileLink.Count == 0),
        ("between turns", static game => game.Match.Director.GameState != GameState.Play),
    ];

    private readonly OutageKind kind = (OutageKind)random.Next(Enum.GetValues<OutageKind>().Length);
    private readonly (string Name, Func<TestGame, bool> Holds) situation = Situations[random.Next(Situations.Length)];

    // Squared, so that the few seconds in which a match is set up get their share.
    private readonly double notBefore = victim.Game.World.Seconds + (Math.Pow(random.NextDouble(), 2) * LatestStart);
    private readonly double seconds = random.NextDouble() < LongChance
        ? double.Lerp(ShortSeconds, LongestSeconds, random.NextDouble())
        : double.Lerp(0, ShortSeconds, Math.Pow(random.NextDouble(), 2));

    private int stepsIntoSituation = random.Next(150);
    private double? endsAt;

    public SoakPlayer Victim => victim;

    /// <summary>Whether it is over in time for the victim to play on.</summary>
    public bool IsShort => seconds < ShortSeconds;

    /// <summary>Whether the first turn had begun when the victim dropped out.</summary>
    public bool StruckStartedMatch { get; private set; }

    public bool HasBegun => endsAt is not null;

    public bool HasEnded { get; private set; }

    /// <summary>To be called between two steps.</summary>
    public void Advance()
    {
        var game = victim.Game;
        if (!HasBegun && game.World.Seconds >= notBefore && game.CurrentMatch is { Director.IsGameOver: false }
            && situation.Holds(game) && stepsIntoSituation-- == 0)
        {
            endsAt = game.World.Seconds + seconds;
            StruckStartedMatch = game.Match.Director.CurrentPlayer is not null;
            victim.DropOut(kind);
        }
        else if (!HasEnded && game.World.Seconds >= endsAt)
        {
            HasEnded = true;
            victim.ComeBack();
        }
    }

    public override string ToString() =>
        $"{kind} of {victim.Name} {situation.Name} for {seconds:0.0} s, "
        + (HasBegun ? $"until {endsAt:0.0} s" : "still to come");
}
