/*
 * Plays the tutorial with a simulated pupil and photographs it. The lessons are captured by a
 * handler that runs on each world step and watches what is shown, whereas the skip panel and the
 * results are reached by explicit waits. Each scene has its own world.
 */
using LinkDuel.Game.Tutorial;
using LinkDuel.Game.Tutorial.Lessons;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;

namespace LinkDuel.Lab.Shots;

/// <summary>Everything that the guide says and the finger points at, from the first start to the menu.</summary>
internal static class TutorialShots
{
    /// <summary>
    /// Also sets the pupil's pause before acting, which is twice this, 1.4 seconds. The pause must
    /// stay longer than the settling time, or a prompt could vanish before its picture.
    /// </summary>
    private const double SettleSeconds = 0.7;

    public static void Take(Album album)
    {
        TakeLessons(album);
        TakeSkipPanel(album);
        TakeResults(album, TutorialStage.Booster);
        TakeResults(album, TutorialStage.Ability);
    }

    /// <summary>The results of a match against the tutorial's bot, which pays nothing into an account not yet made.</summary>
    private static void TakeResults(Album album, TutorialStage stage)
    {
        using var world = new World();
        var game = world.StartTutorial(stage);
        new Pupil(game).PlayUntil(() => game.CurrentMatch is { Director.IsGameOver: true });
        world.RunUntil(() => game.FindButton("CONTINUE") is not null);
        world.RunFor(3);
        album.Take(game, $"tutorial-results-{stage.ToString().ToLowerInvariant()}");
    }

    private static void TakeLessons(Album album)
    {
        using var world = new World();
        var game = world.StartTutorial();
        var (count, since) = (0, 0.0);
        (string? Words, object? Target) shown = default;
        var isTaken = true;
        // Compares the bubble's text and the last cell or control pointed at with what was shown a
        // step earlier. A change restarts the clock; once 0.7 seconds pass unchanged, one picture
        // is taken. A prompt appearing at 10.0 is thus taken at the first step from 10.7 on.
        world.Stepped += () =>
        {
            (string?, object?) now = (game.Bubble?.Text, game.PointedAt is [.., var last] ? last : null);
            // An empty screen, or a change in the middle of a drag, is marked as taken at once, so
            // it yields no picture.
            if (now != shown)
            {
                (shown, since, isTaken) = (now, world.Seconds, now == default || IsHalfWay(game));
            }
            else if (!isTaken && world.Seconds - since >= SettleSeconds && game.Lesson is { } lesson)
            {
                // Set before taking the picture, so later steps with the same prompt don't repeat
                // it.
                isTaken = true;
                album.Take(game, $"tutorial-{++count:00}-{NameOf(lesson)}-step-{lesson.CurrentStep}");
            }
        };

        // Slow enough to read what the guide adds to a popup.
        new Pupil(game) { BeforeActing = () => world.RunFor(2 * SettleSeconds) }.PlayToTheMenu();
    }

    private static void TakeSkipPanel(Album album)
    {
        using var world = new World();
        var game = world.StartTutorial(TutorialStage.Booster);
        world.RunUntil(() => game.IsPrompted);
        world.RunFor(2);
        game.Click("SKIP");
        world.RunFor(SettleSeconds);
        album.Take(game, "tutorial-skip");
    }

    /// <summary>
    /// True while the pointer is down and the finger shows a path of several targets, which is when
    /// the pupil is partway along a link.
    /// </summary>
    private static bool IsHalfWay(TestGame game) => game.Stage.Input.Pointer.IsHeld && game.PointedAt.Count > 1;

    /// <summary>
    /// Drops the word Lesson and lowers the case, so a name such as BoosterLesson would become
    /// booster.
    /// </summary>
    private static string NameOf(Lesson lesson) => lesson.Name.Replace(nameof(Lesson), "").ToLowerInvariant();
}
