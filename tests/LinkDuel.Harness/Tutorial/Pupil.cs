using System.Numerics;
using System.Runtime.CompilerServices;
using LinkDuel.Engine;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Ai;
using LinkDuel.Game.Board;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Harness.Tutorial;

/// <summary>
/// A new player, who knows nothing but the screen: follows the finger, taps when a bubble asks for it, presses the
/// button of a popup or closes it, and makes some link when the board is free.
/// </summary>
public sealed class Pupil(TestGame game, int seed = 1)
{
    private const double GlanceSeconds = 0.25;

    private static readonly string[] WaysOn = ["SAVE", "CLAIM", "CONTINUE"];
    private static readonly Vector2 Sky = new(0, 150);

    private readonly Generator random = new(seed);

    /// <summary>The chance, at each glance at the screen, of fumbling instead of doing what it asks.</summary>
    public float Carelessness { get; init; }

    /// <summary>Called before each thing that the pupil does on purpose.</summary>
    public Action? BeforeActing { get; init; }

    private Button? WayOn =>
        game.Shown<Button>().FirstOrDefault(button => WaysOn.Contains(button.Name) && game.CanClick(button));

    private bool IsBoardFree => game.CanMove && game.Match.Grid.TileList.All(static tile => tile.TakesPointer);

    public void PlayToTheMenu() => PlayUntil(() => game.CanPlay);

    /// <exception cref="StallException">The pupil is stuck.</exception>
    public void PlayUntil(
        Func<bool> condition, double seconds = 900, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = game.World.Seconds + seconds; !condition(); game.World.RunFor(GlanceSeconds))
        {
            if (game.World.Seconds > deadline)
            {
                throw new StallException(
                    $"Stuck before {what}, in {game.Scene} at step {game.Lesson?.CurrentStep} of {game.Lesson}\n"
                    + $"{string.Join(" | ", game.Texts)}\n{game.Log.Tail()}");
            }

            if (game.Lesson is not null && random.Value() < Carelessness)
            {
                Fumble();
            }
            else if (NextAction() is { } action)
            {
                BeforeActing?.Invoke();
                action();
            }
        }
    }

    private static Vector2[] PlacesOf(IEnumerable<Node> nodes) => [.. nodes.Select(static node => node.ScreenPosition)];

    private Action? NextAction() =>
        WayOn is { } button ? () => game.Tap(button.ScreenPosition)
        : game.Shown<Popup>().Any(static popup => popup is { IsOpen: true, Cancelled: not null })
            ? () => game.Press(Key.Escape)
        : game.PointedAt is [_, ..] route ? () => game.Drag(PlacesOf(route))
        : game.Bubble is { AsksForTap: true } ? () => game.Tap(Sky)
        : IsBoardFree ? MakeSomeLink
        : null;

    private void MakeSomeLink()
    {
        if (game.Me.PerkAbility.IsActive || game.Match.Controller.TileLink.Count > 0)
        {
            game.Tap(Sky);
            return;
        }

        var profile = game.Services.Prefabs.IntelligenceProfiles.Profiles[^2];
        var link = new BotMind(game.Match, ItemIndexes.MasterColor, random).Moves.DecideMove(profile);
        game.Drag(PlacesOf(link));
        game.World.RunFor(GlanceSeconds);
        game.Tap(game.Match.MainController.ExecuteButton.ScreenPosition);
    }

    private void Fumble()
    {
        var half = PlacesOf(game.PointedAt.Take(random.Range(1, game.PointedAt.Count)));
        var hud = game.Match.Hud.Mine;
        Vector2[] path = random.Range(0, 6) switch
        {
            0 => half,
            1 => [.. half, .. half.Reverse()],
            2 => PlacesOf([random.Pick<Node>([hud.Booster.Button, hud.Perk.Button, hud.Ability.Button])]),
            3 => [Anywhere(), Anywhere(), Anywhere()],
            _ => [Anywhere()],
        };

        // Skipping is no fumble: it takes a second, deliberate answer.
        if (path is [var first, ..] && game.Stage.Input.ControlAt(first)?.Name != "SKIP")
        {
            game.Drag(path);
        }
    }

    private Vector2 Anywhere() => new(random.Range(-Screen.Right, Screen.Right), random.Range(-Screen.Top, Screen.Top));
}
