using LinkDuel.Game;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Harness.Matches;

/// <summary>One side of a <see cref="Duel"/>. The host is the room's master.</summary>
public enum Seat
{
    Host,
    Guest,
}

/// <summary>Changes a rule set for one <see cref="Duel"/>.</summary>
public delegate ScriptableDebugSettings RuleChange(ScriptableDebugSettings rules);

/// <summary>A match for a test to play, begun through the menu and ready for its first move.</summary>
public sealed class Duel : IDisposable
{
    private readonly List<TestGame> games;

    private Duel(World world, int ruleSet, RuleChange? rules, Seat first, params (string Name, Kit? Kit)[] players)
    {
        World = world;
        games = [.. players.Select(player => world.Join(player.Name))];
        games.ForEach(static game => game.WaitForMenu());
        foreach (var (game, player) in games.Zip(players))
        {
            (player.Kit ?? new Kit()).Equip(game.Device);
            if (rules is not null)
            {
                game.Services.RuleBook.Edit(rules(game.Services.RuleBook[ruleSet]));
            }
        }

        games[(int)first].Device.Settings.SetInt(Constants.Settings.FirstTurnPriority, 1);
        Pairing.Meet(games, ruleSet);
        RunUntilBetweenMoves();
    }

    public World World { get; }

    /// <summary>Both games, or the one that plays the bot.</summary>
    public IReadOnlyList<TestGame> Games => games;

    public TestGame Host => games[0];

    public TestGame Guest => games[1];

    public TestGame OnTurn => games.Single(static game => game.Match.Director.IsMyTurn());

    public TestGame Watching => games.Single(static game => !game.Match.Director.IsMyTurn());

    /// <param name="first">Who has the first turn.</param>
    /// <param name="guestKit">The host's, unless it is given.</param>
    public static Duel Between(
        int ruleSet = ItemKeys.DefaultRuleSet,
        int seed = 1,
        Seat first = Seat.Host,
        Kit? kit = null,
        Kit? guestKit = null,
        GameContent? content = null,
        RuleChange? rules = null) =>
        new(new World(seed, content: content), ruleSet, rules, first, ("HappyWizard", kit), ("Robin", guestKit ?? kit));

    /// <summary>The person has the first turn.</summary>
    public static Duel AgainstBot(int ruleSet = ItemKeys.DefaultRuleSet, int seed = 1, Kit? kit = null) =>
        new(new World(seed), ruleSet, null, Seat.Host, ("HappyWizard", kit));

    /// <summary>Lays the same <see cref="BoardDiagram"/> on every client.</summary>
    public void Lay(string diagram)
    {
        games.ForEach(game => BoardDiagram.Lay(game.Match.Grid, diagram));
        World.Step();
    }

    /// <summary>
    /// After a move: waits until it has been taken up and the next one can be made, or the match is over.
    /// </summary>
    public void RunUntilControlReturns()
    {
        World.RunUntil(() => !games.Exists(static game => game.IsBetweenMoves), 5, "the move to begin");
        RunUntilBetweenMoves();
    }

    /// <summary>Lets scripted players finish the match, and returns when its outcome is known to all.</summary>
    public void PlayToTheEnd()
    {
        var players = games.ConvertAll(static game => new ScriptedPlayer(game, game.Stage.LocalRandom.Range(0, 9999)));
        World.RunUntil(() => games.TrueForAll(static game => game.Match.Director.IsGameOver), 1200, "the match's end");
        players.ForEach(static player => player.Dispose());
    }

    /// <summary>Kills one side's game and starts it again on the same device.</summary>
    public TestGame Restart(Seat seat)
    {
        games[(int)seat].Kill();
        return games[(int)seat] = World.Start(games[(int)seat].Device);
    }

    /// <exception cref="DivergenceException">The clients differ in the board, the cursor or a counter.</exception>
    public void AssertInStep() => MatchState.Compare(Host, Guest);

    public void Dispose() => World.Dispose();

    private void RunUntilBetweenMoves() => World.RunUntil(
        () => games.TrueForAll(static game => game.IsBetweenMoves || game.CurrentMatch?.Director.IsGameOver == true),
        what: "control to return");
}
