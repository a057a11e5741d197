using System.Numerics;
using LinkDuel.Engine;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;

namespace LinkDuel.Harness.Matches;

/// <summary>
/// Plays a game's turns with the pointer while the world is stepped, until it is disposed. It thinks with the bot's
/// mind, but unlike the bot it uses every perk, and now and then thinks better of a step.
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    private const float PerkChance = 0.2f;
    private const float BackTrackChance = 0.1f;
    private const float LastMoment = 1.5f;

    private readonly TestGame game;
    private readonly Generator random;
    private readonly IEnumerator<InputEvent?> script;

    public ScriptedPlayer(TestGame game, int seed)
    {
        (this.game, random) = (game, new Generator(seed));
        Profile = game.Services.Prefabs.IntelligenceProfiles.Profiles[^2];
        script = Play().GetEnumerator();
        game.World.Stepped += Act;
    }

    public IntelligenceProfile Profile { get; init; }

    /// <summary>
    /// Uses perks only where the bot would, so that a match between two such players compares profiles.
    /// </summary>
    public bool PlaysLikeTheBot { get; init; }

    /// <summary>The chance to hold a link until the turn's time is up.</summary>
    public float DawdleChance { get; init; }

    /// <summary>The chance to put a move off until the clock is about to run out.</summary>
    public float LastMomentChance { get; init; }

    /// <summary>The range of steps that the player thinks before a move.</summary>
    public (int Least, int Most) ThinkingSteps { get; init; } = (5, 60);

    public void Dispose() => game.World.Stepped -= Act;

    private static IEnumerable<InputEvent?> Idle(int steps) => Enumerable.Repeat<InputEvent?>(null, steps);

    private static IEnumerable<InputEvent?> Tap(Vector2 point) =>
        [new PointerDown(point), new PointerUp(point), .. Idle(12)];

    private void Act()
    {
        if (script.MoveNext() && script.Current is { } input)
        {
            game.Stage.Input.Post(input);
        }
    }

    private IEnumerable<InputEvent?> Play()
    {
        while (true)
        {
            foreach (var input in Idle(game.CanMove ? random.Range(ThinkingSteps.Least, ThinkingSteps.Most) : 1))
            {
                yield return input;
            }

            var isLate = LastMomentChance > 0 && game.CanMove && random.Value() < LastMomentChance;
            for (var spare = isLate ? random.Range(0, LastMoment) : 0; isLate && HasTimeOver(spare);)
            {
                yield return null;
            }

            foreach (var input in game.CanMove ? ChooseMove() : [])
            {
                yield return input;
            }
        }
    }

    private bool HasTimeOver(float seconds) => game.CanMove && game.Match.Director.TimeLeft > seconds;

    private IEnumerable<InputEvent?> ChooseMove()
    {
        var (me, grid) = (game.Me, game.Match.Grid);
        var mind = new BotMind(game.Match, ItemIndexes.MasterColor, random);
        if (mind.WantsBooster(me, Profile))
        {
            return Tap(me.Panel.Booster.Button.ScreenPosition);
        }

        if (me.PerkAbility.IsActive)
        {
            // A refused target, or the first of a swap's two.
            return Tap(random.Pick(grid.TileList).ScreenPosition);
        }

        var target = PlaysLikeTheBot ? mind.ChoosePerkTarget(me, Profile)
            : me.PerkCount > 0 && random.Value() < PerkChance ? random.Pick(grid.TileList) : null;
        return target is null
            ? DrawLink(mind.Moves.DecideMove(Profile))
            : [.. Tap(me.Panel.Perk.Button.ScreenPosition), .. Tap(target.ScreenPosition)];
    }

    private IEnumerable<InputEvent?> DrawLink(IReadOnlyList<GridTile> tiles)
    {
        List<Vector2> path = [.. tiles.Select(static tile => tile.ScreenPosition)];
        if (path.Count > 2 && random.Value() < BackTrackChance)
        {
            path.InsertRange(2, path[..2]);
        }

        foreach (var (index, point) in path.Index())
        {
            yield return index == 0 ? new PointerDown(point) : new PointerMove(point);
            foreach (var pause in Idle(random.Range(0, 8)))
            {
                yield return pause;
            }
        }

        for (var dawdles = random.Value() < DawdleChance; dawdles && game.CanMove;)
        {
            yield return null;
        }

        yield return new PointerUp(game.Stage.Input.Pointer.Position);
        yield return null;
    }
}
