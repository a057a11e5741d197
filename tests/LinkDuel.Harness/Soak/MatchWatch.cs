using LinkDuel.Game.Board;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Soak;

/// <summary>Follows one match: compares its clients at every hand-back of control, and counts what acts in it.</summary>
public sealed class MatchWatch : IDisposable
{
    private readonly IReadOnlyList<TestGame> games;
    private readonly SoakTally tally;
    private readonly double startedAt;
    private readonly MixerWatch mixer;
    private bool hasCompared;

    public MatchWatch(IReadOnlyList<TestGame> games, SoakTally tally)
    {
        (this.games, this.tally, startedAt) = (games, tally, games[0].World.Seconds);
        mixer = new MixerWatch(games[0].Match);
        games[0].World.Stepped += Check;
    }

    public bool IsOver => games.All(static game => game.Match.Director.IsGameOver);

    public void CheckOutcome()
    {
        if (games.Select(static game => game.Match.Director.Outcome?.Winner?.PlayerKey).Distinct().Count() > 1)
        {
            throw new DivergenceException("The clients name different winners.");
        }

        tally.AddMatch(games[0].World.Seconds - startedAt, games.Count);
        mixer.Report(tally);
        foreach (var game in games)
        {
            var (stats, kit) = (game.Services.MatchStats, game.Services.Loadout);
            tally.Add(kit.Booster.ItemId, stats.BoosterUses);
            tally.Add(kit.Perk.PerkScriptable.ItemId, game.Match.Director.RuleSet.PerkPerRound - game.Me.PerkCount);
            tally.Add(kit.Ability.Scriptable.ItemId, game.Match.Director.RuleSet.AbilityPerRound - game.Me.AbilityCount);
        }
    }

    public void Dispose() => games[0].World.Stepped -= Check;

    private void Check()
    {
        mixer.Look();
        var isBetweenMoves = games.All(static game => game.IsBetweenMoves);
        hasCompared &= isBetweenMoves;

        // Each step of a link changes cookies and paint, and reaches the watching client later.
        if (isBetweenMoves && !hasCompared && LinkOn(games[0]).SequenceEqual(LinkOn(games[^1])))
        {
            hasCompared = true;
            MatchState.Compare(games[0], games[^1]);
        }

        static IEnumerable<Cell> LinkOn(TestGame game) => game.Match.Controller.TileLink.Select(static tile => tile.Cell);
    }
}
