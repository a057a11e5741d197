/*
 * Plays single lessons of the tutorial and checks what the player may touch, what the guide points
 * at and when the clocks stand still. Most tests reach a given step through PlayTo, where a Pupil
 * plays as told until the lesson waits for input, and then make their own drags and taps. Others
 * let the Pupil finish the lesson and look at the score, the time left or notes taken on the way.
 * Cells are written as (x, y).
 */
using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Board;
using LinkDuel.Game.Tutorial;
using LinkDuel.Game.Tutorial.Lessons;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;

namespace LinkDuel.Tests.Game.Tutorial;

public sealed class LessonTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The pieces are written as in <see cref="BoardDiagram"/>, one link after another.</summary>
    [Theory]
    [InlineData(TutorialStage.Basics, "222 2222222 11B33 444444444444")]
    [InlineData(TutorialStage.Booster, "00000 00000")]
    [InlineData(TutorialStage.Ability, "3333 1 22222222 444444444444 0B0-000")]
    public void TheBoardHoldsWhatTheGuideSpeaksOfAndHisBubbleHidesNoneOfIt(TutorialStage stage, string expected)
    {
        var game = world.StartTutorial(stage);
        List<string> links = [];
        void Look()
        {
            // The board's text is split into rows and cells, so a tile's piece is found at
            // rows[y][x].
            var rows = game.Board.Split('\n').Select(row => row.Split(' ')).ToList();
            // Joins the pieces pointed at into one word per look. When the guide points at a
            // button and no tiles the word is empty, and the final comparison leaves it out.
            links.Add(string.Concat(game.PointedAt.OfType<GridTile>().Select(tile => rows[tile.Cell.Y][tile.Cell.X])));
            world.RunFor(0.5);
            Node[] subjects = [.. game.PointedAt, game.Match.Hud.Timer.Bar.Fill!, game.Match.Hud.Mine.Booster.Button];
            Assert.DoesNotContain(subjects, subject => game.Bubble is { } bubble && Overlap(bubble.Paper, subject));
        }

        world.RunUntil(() => game.IsPrompted);
        world.RunFor(4);
        new Pupil(game) { BeforeActing = Look }.PlayUntil(() => game.Lesson!.IsFinished);

        Assert.Equal(expected, string.Join(' ', links.Where(link => link != "")));
    }

    [Fact]
    public void OnlyTheNextCellTakesATouchAndOnlyTheWholeLinkCanBeExecuted()
    {
        var game = PlayTo(TutorialStage.Basics, step: 2);
        var controller = game.Match.MainController;

        // This starts at the far end of the wanted link, which runs from (6, 2) to (2, 2) and on
        // to (2, 4), so nothing is linked.
        game.Drag((2, 4), (2, 3), (2, 2));
        Assert.Empty(controller.TileLink);

        // Four of the seven cells are linked and kept after the finger lifts, but that does not
        // yet bring up the execute button.
        game.Drag((6, 2), (5, 2), (4, 2), (3, 2));
        world.RunFor(1);
        Assert.False(controller.ExecuteButton.Active);

        game.Drag((2, 2), (2, 3), (2, 4));
        Assert.Equal([controller.ExecuteButton], game.PointedAt);

        // A tap off the link drops all of it: the finger returns to the first cell and the step
        // stays the same.
        game.Tap(new Vector2(0, 150));
        Assert.False(controller.ExecuteButton.Active);
        Assert.Equal((game.Tile((6, 2)), 2), (game.PointedAt[0], game.Lesson!.CurrentStep));
    }

    [Fact]
    public void ADragThatCrossesSeveralCellsInOneStepLinksThemAll()
    {
        var game = PlayTo(TutorialStage.Basics, step: 2);

        // The drag names just the corners. Five cells from (6, 2) to (2, 2) and two more to (2, 4)
        // make seven.
        game.Drag((6, 2), (2, 2), (2, 4));

        Assert.Equal(7, game.Match.MainController.TileLink.Count);
    }

    [Fact]
    public void TheSquareMayBeDrawnFromAnyCornerAndTakenBack()
    {
        var game = PlayTo(TutorialStage.Ability, step: 0);
        var execute = game.Match.MainController.ExecuteButton;

        // Going back to (3, 3) takes (3, 4) off again, so three corners are left and the link
        // cannot be executed.
        game.Drag((4, 4), (4, 3), (3, 3), (3, 4), (3, 3));
        Assert.False(execute.Active);

        game.Drag((3, 3), (3, 4));
        game.Click(execute);
        world.RunFor(0.1);

        // The square held the pieces of type 3 on this board, so none may remain once it is
        // executed.
        Assert.DoesNotContain(game.Match.Grid.Pieces, piece => piece.Type == 3);
    }

    [Fact]
    public void TheFirstExtraMoveStopsTheGameUntilATap()
    {
        var game = PlayTo(TutorialStage.Basics, step: 4);
        new Pupil(game).PlayUntil(() => game.Lesson!.CurrentStep == 5);

        // The game's time scale is 0, so the world's ten seconds must not carry the lesson past
        // the message.
        world.RunFor(10);
        Assert.Equal("Link 12 pieces or more to get an EXTRA MOVE", game.Bubble?.Text);
        Assert.Equal(0, game.Stage.Clock.TimeScale);

        game.Tap(Vector2.Zero);
        world.RunUntil(() => game.Bubble is not null);
        Assert.Equal("Try to reach 50 POINTS!", game.Bubble!.Text);
    }

    [Fact]
    public void TheMovesOfTheFirstMatchReachTheGoalWithTheShortestLinks()
    {
        var game = world.StartTutorial();
        new Pupil(game).PlayUntil(() => game.Lesson is { IsFinished: true });
        world.RunFor(10);

        // The smallest number of pieces that the moves left can link. With 2 moves and a minimum
        // of 3 it would be 6, and the score would have to be 1 to 6 short of the goal: not there
        // yet, but within reach at a point a piece.
        var leastToCome = game.Me.Moves * game.Match.Director.RuleSet.MinimumLinkSize;

        Assert.InRange(game.Me.Score, BasicsLesson.ScoreGoal - leastToCome, BasicsLesson.ScoreGoal - 1);
        Assert.Null(game.FindButton("SKIP"));
    }

    [Fact]
    public void TheSkipPanelStopsTheClockAndDecliningPlaysOn()
    {
        var game = world.StartTutorial(TutorialStage.Ability);
        new Pupil(game).PlayUntil(() => game.Lesson is { IsFinished: true });

        game.Click("SKIP");
        // Read after the panel opens, because the clock runs until then.
        var timeLeft = game.Match.Director.TimeLeft;
        world.RunFor(40);
        Assert.Equal(timeLeft, game.Match.Director.TimeLeft);

        game.Click("TEACH ME");
        world.RunFor(2);
        Assert.Equal(timeLeft - 2, game.Match.Director.TimeLeft, tolerance: 0.1f);
    }

    /// <summary>The clock stands still while a step waits for the player, and runs in the pauses of the script.</summary>
    [Fact]
    public void TheClockRunsOnlyBetweenTheStepsThatWaitForThePlayer()
    {
        var game = world.StartTutorial(TutorialStage.Ability);
        var (between, whileWaiting, last) = (0f, 0f, 0f);
        world.Stepped += () =>
        {
            if (game.CurrentMatch is not { } match || game.Lesson is not { IsFinished: false })
            {
                return;
            }

            // At the first sample last is still 0, so spent is negative and is not counted. The
            // same holds when the clock is set back up for a new turn.
            var (spent, isWaiting) = (last - match.Director.TimeLeft, game.IsPrompted);
            last = match.Director.TimeLeft;
            // A step takes a small fraction of a second, so a jump of a second or more is not time
            // that ran and is left out.
            if (spent is > 0 and < 1)
            {
                _ = isWaiting ? whileWaiting += spent : between += spent;
            }
        };

        new Pupil(game) { BeforeActing = () => world.RunFor(20) }.PlayUntil(() => game.Lesson is { IsFinished: true });

        // A wait begins a step or two before the clock hears of it: a few steps each, against the 20 s dawdled at each.
        Assert.InRange(between, 1, 15);
        Assert.InRange(whileWaiting, 0, 0.5);
    }

    /// <summary>A tap takes the finger away; it comes back at once to cells still to link, and after a while elsewhere.</summary>
    [Theory]
    [InlineData(TutorialStage.Booster, 3, 2)]
    [InlineData(TutorialStage.Ability, 0, 0)]
    public void ATapHidesTheFingerUntilItIsNeededAgain(TutorialStage stage, int step, double secondsAway)
    {
        var game = PlayTo(stage, step);
        var pointedAt = game.PointedAt.ToList();

        game.Tap(new Vector2(0, 150));
        if (secondsAway > 0)
        {
            Assert.Empty(game.PointedAt);
            // Of 2 seconds away, 1.8 pass here with the finger still hidden. The 0.4 below lead to
            // 2.2, when it must be back.
            world.RunFor(secondsAway - 0.2);
            Assert.Equal(0, game.Stage.Nodes.Single<Onboarding>()!.Find<Coach>()!.DarkLayer.Alpha);
            Assert.Empty(game.PointedAt);
        }

        world.RunFor(0.4);
        Assert.Equal(pointedAt, game.PointedAt);
    }

    /// <summary>
    /// Compares the distance between the centres with half the sum of the sizes, on both axes.
    /// Widths of 10 and 20 with centres 15 apart give a gap of 0, which is touching and not
    /// overlapping.
    /// </summary>
    private static bool Overlap(Node one, Node other)
    {
        var gap = Vector2.Abs(one.ScreenPosition - other.ScreenPosition) - ((one.Size + other.Size) / 2);
        return gap is { X: < 0, Y: < 0 };
    }

    /// <summary>
    /// Plays until the lesson is at the step and then until it asks for input, since a step can
    /// begin before the player may act. While there is no lesson the comparison is false and the
    /// Pupil plays on.
    /// </summary>
    private TestGame PlayTo(TutorialStage stage, int step)
    {
        var game = world.StartTutorial(stage);
        new Pupil(game).PlayUntil(() => game.Lesson?.CurrentStep == step);
        world.RunUntil(() => game.IsPrompted);
        return game;
    }
}
