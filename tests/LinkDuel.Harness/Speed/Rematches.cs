using LinkDuel.Game;
using LinkDuel.Game.Common;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Speed;

/// <summary>
/// Two players who meet again and again with new kits and rules. They stay where they are on the ladder, so each
/// match ends in the same menu as the one before.
/// </summary>
public sealed class Rematches : IDisposable
{
    private const double LongestMatchSeconds = 1500;

    private readonly Random random;

    public Rematches(int seed, Func<GameHost, GameHost>? configure = null)
    {
        (random, World) = (new Random(seed), new World(seed));
        Games = [World.Join("Ann", configure), World.Join("Bob", configure)];
        Array.ForEach(Games, static game => game.WaitForMenu());
    }

    public World World { get; }

    public TestGame[] Games { get; }

    /// <summary>Takes both players from their menus to the first move.</summary>
    public void Begin()
    {
        var prefabs = World.Content.Prefabs;
        int[] ruleSets =
        [
            .. prefabs.RuleSetsDict.Keys
                .Except([ItemKeys.BasicsRuleSet, ItemKeys.BoosterRuleSet, ItemKeys.AbilityRuleSet]),
        ];
        Array.ForEach(Games, game => Kit.Draw(prefabs, random).Equip(game.Device));
        Pairing.Meet(Games, ruleSets[random.Next(ruleSets.Length)]);
        World.RunUntil(() => Array.TrueForAll(Games, static game => game.IsBetweenMoves));
    }

    /// <summary>Plays the match out and goes back to the menus.</summary>
    public void Finish()
    {
        var players = Array.ConvertAll(Games, game => new ScriptedPlayer(game, random.Next()));
        World.RunUntil(
            () => Array.TrueForAll(Games, static game => game.Match.Director.IsGameOver), LongestMatchSeconds);
        Array.ForEach(players, static player => player.Dispose());
        World.RunUntil(() => Array.TrueForAll(Games, static game => game.FindButton("CONTINUE") is not null));
        foreach (var game in Games)
        {
            game.Services.PlayerStats.UpdateWinStreak(isWin: false, isDraw: false);
            game.Services.PlayerStats.ChangeTrophies(-game.Services.PlayerStats.Trophies);
        }

        Array.ForEach(Games, static game => game.PressOnToMenu());
    }

    public void Dispose() => World.Dispose();
}
