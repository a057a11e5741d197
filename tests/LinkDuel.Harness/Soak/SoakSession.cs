using LinkDuel.Game.Common;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Soak;

/// <summary>
/// Two players who play several matches in a row, from menu to menu, against each other or the bot. Everything about
/// the session is drawn from its seed.
/// </summary>
public sealed class SoakSession : IDisposable
{
    public const int MatchesPerSession = 3;

    private const double LongestMatchSeconds = 1500;
    private const double BotMatchChance = 0.2;

    private readonly Random random;
    private readonly TestGame[] games;
    private readonly SoakTally tally;

    public SoakSession(int seed, SoakTally tally)
    {
        (random, this.tally, World) = (new Random(seed), tally, new World(seed));
        games = [World.Join("Ann"), World.Join("Bob")];
    }

    public World World { get; }

    /// <exception cref="HarnessException">The match diverged, stalled or logged an error.</exception>
    public void PlayMatch()
    {
        var prefabs = World.Content.Prefabs;
        var ruleSets = prefabs.RuleSetsDict.Keys
            .Except([ItemKeys.BasicsRuleSet, ItemKeys.BoosterRuleSet, ItemKeys.AbilityRuleSet])
            .ToList();
        random.Shuffle(games);
        var playing = random.NextDouble() < BotMatchChance ? games[..1] : games;
        ReturnToMenus();
        Array.ForEach(playing, game => Kit.Draw(prefabs, random).Equip(game.Device));
        Pairing.Meet(playing, ruleSets[random.Next(ruleSets.Count)]);

        var players = Array.ConvertAll(playing, game => new ScriptedPlayer(game, random.Next()) { DawdleChance = 0.02f });
        using (var watch = new MatchWatch(playing, tally))
        {
            World.RunUntil(() => watch.IsOver, LongestMatchSeconds, "the match's end");
            watch.CheckOutcome();
        }

        Array.ForEach(players, static player => player.Dispose());
        ReturnToMenus();
    }

    public void Dispose() => World.Dispose();

    private void ReturnToMenus() => Array.ForEach(games, static game => game.PressOnToMenu());
}
