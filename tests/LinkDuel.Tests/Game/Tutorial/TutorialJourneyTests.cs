/*
 * Plays the tutorial from different stages with obedient, careless, slow, losing, skipping and
 * interrupted players, and checks that they reach the menu signed in. A Pupil makes the moves; its
 * BeforeActing hook lets a test take notes or waste time before an action. Most tests end in
 * AssertTutorialIsOver, which holds the shared definition of a finished tutorial: saved settings,
 * sign-in and a clock at normal speed. Each test makes its own world, so no state passes between
 * them.
 */
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Game.Tutorial;
using LinkDuel.Game.Tutorial.Lessons;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Game.Tutorial;

/// <summary>Whatever a new player does, the road ends in the signed-in menu.</summary>
public sealed class TutorialJourneyTests
{
    /// <summary>
    /// The numbers are the last steps, counted from 0 and included: 6 cases for the booster lesson
    /// and 10 for the ability lesson.
    /// </summary>
    public static TheoryData<TutorialStage, int> BotMatchSteps =>
        StepsOf((TutorialStage.Booster, 5), (TutorialStage.Ability, 9));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ANewPlayerWhoFollowsTheScreenGetsANameThreePrizesAndTheMenu(int seed)
    {
        using var world = new World(seed);
        var game = world.StartTutorial();
        List<string> prizes = [];
        // Titles are noted just while a CLAIM button is up. The exact list of three below also
        // requires that no prize is offered twice.
        void NotePrize() => prizes.AddRange(game.FindButton("CLAIM") is null ? [] : game.Texts.Where(IsPrizeTitle));

        new Pupil(game, seed) { BeforeActing = NotePrize }.PlayToTheMenu();

        AssertTutorialIsOver(game);
        Assert.Equal(["New booster!", "New perk!", "New ability!"], prizes);
        Assert.True(game.Services.Nickname.NicknameIsSet);
        // The matches played in the tutorial must not have earned trophies.
        Assert.Equal(0, game.Services.PlayerStats.Trophies);

        // Nothing of the lessons lingers in the first real match.
        game.Click("BOT");
        world.RunUntil(() => game.CanMove, seconds: 90);
        Assert.Equal((null, true), (game.Lesson, game.Match.MainController.AutoExecute));
        Assert.Equal((2, 0), (game.Match.RoomInfo.PlayerObjects.Count(), game.Me.Score));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ACarelessPlayerGetsThereToo(int seed)
    {
        using var world = new World(seed);
        var game = world.StartTutorial();

        new Pupil(game, seed) { Carelessness = 0.6f }.PlayToTheMenu();

        AssertTutorialIsOver(game);
    }

    [Theory]
    [InlineData(TutorialStage.Basics)]
    [InlineData(TutorialStage.Booster)]
    [InlineData(TutorialStage.Ability)]
    public void EveryStepWaitsForAsLongAsThePlayerTakes(TutorialStage stage)
    {
        using var world = new World();
        var game = world.StartTutorial(stage);
        HashSet<int> waitedAt = [];
        void Dawdle()
        {
            // Add is true on the first visit to a step, so the two minutes are spent once per step
            // and not before every action.
            if (waitedAt.Add(game.Lesson!.CurrentStep))
            {
                world.RunFor(120);
                Assert.True(game.Match.Director.IsMyTurn());
            }
        }

        // Ten steps of 120 s already take 1200 s, so the limit has to leave room for the play
        // between them.
        new Pupil(game) { BeforeActing = Dawdle }.PlayUntil(() => game.Lesson is { IsFinished: true }, seconds: 1500);

        // Still the first round: no turn ran out during the waits.
        Assert.Equal(1, game.Match.Director.CurrentRound);
    }

    [Theory]
    [InlineData(TutorialStage.Booster)]
    [InlineData(TutorialStage.Ability)]
    public void LosingToSamLeadsOnAllTheSameAndIsNotCalledAWin(TutorialStage stage)
    {
        using var world = new World();
        var game = world.StartTutorial(stage);
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => game.Lesson is { IsFinished: true });
        // Lifts the opponent's score by 500, so that the player loses however well the Pupil has
        // linked.
        game.Opponent.View.Call(Constants.Rpc.ChangeScore, RpcTarget.All, 500);

        // Only the turn clock can end this match.
        world.RunUntil(() => game.Match.Director.IsGameOver, seconds: 200);
        Assert.False(game.Match.Director.Outcome!.IsWin);
        if (stage == TutorialStage.Booster)
        {
            game.Click("CONTINUE");
            world.RunUntil(() => game.Bubble is not null);
            Assert.Equal("Here's your prize, use it well!", game.Bubble!.Text);
        }

        pupil.PlayToTheMenu();
        AssertTutorialIsOver(game);
    }

    /// <summary>
    /// The results of both matches against the tutorial's bot name the two players and their scores, as the match did,
    /// and leave out the trophies and coins: there is no account yet to pay them into.
    /// </summary>
    [Theory]
    [InlineData(TutorialStage.Booster)]
    [InlineData(TutorialStage.Ability)]
    public void TheResultsNameBothPlayersAndPromiseNoPrizesToAPlayerWithoutAnAccount(TutorialStage stage)
    {
        using var world = new World();
        var game = world.StartTutorial(stage);
        new Pupil(game).PlayUntil(() => game.CurrentMatch is { Director.IsGameOver: true });
        var (me, sam) = (game.Me, game.Opponent);

        world.RunFor(3);

        Assert.Contains("CONTINUE", game.Texts);
        // The texts are joined first, so the title is found even if it is spread over neighbouring
        // labels.
        Assert.Contains(me.Score > sam.Score ? "YOU WIN!" : "Sam WINS!", string.Concat(game.Texts));
        // The first set is what must be there; other texts on the screen are allowed.
        Assert.Superset(
            new HashSet<string> { me.Profile.PlayerName, "Sam", $"{me.Score}", $"{sam.Score}" },
            game.Texts.ToHashSet());
        Assert.DoesNotContain(game.Texts, static text => text.StartsWith('+'));
        Assert.DoesNotContain(game.Shown<Image>(), image => image.Picture == Icons.Coin);
    }

    [Fact]
    public void ClosingTheGameOnceAtEveryStepAndEveryPopupCostsOnlyThatMatch()
    {
        using var world = new World();
        var game = world.StartTutorial();
        HashSet<string> closedAt = [];
        string[] popups = ["SAVE", "CLAIM", "CONTINUE"];
        // Names a place by lesson, step and the first popup text on the screen, as in
        // "BasicsLesson 6 CLAIM". Add answers true just once per place, so the game is closed
        // there once and can get past it after the restart.
        bool IsSomewhereNew() => game.Lesson is { } lesson
            && closedAt.Add($"{lesson} {lesson.CurrentStep} {popups.FirstOrDefault(game.Texts.Contains)}");

        while (!game.CanPlay)
        {
            new Pupil(game).PlayUntil(() => game.CanPlay || IsSomewhereNew());
            if (!game.CanPlay)
            {
                game.Kill();
                // The new game gets the same device, whose settings carry the progress over. The
                // loop then needs a new Pupil, as the old one is tied to the closed game.
                game = world.Start(game.Device);
            }
        }

        AssertTutorialIsOver(game);
        Assert.Contains($"{nameof(BasicsLesson)} 6 CLAIM", closedAt);
        // The space at the end belongs to the key: it is left when no popup is up.
        Assert.Contains($"{nameof(AbilityLesson)} 9 ", closedAt);
    }

    [Theory]
    [MemberData(nameof(BotMatchSteps))]
    public void SkippingAtAnyStepEndsInTheSignedInMenu(TutorialStage stage, int step)
    {
        using var world = new World();
        var game = world.StartTutorial(stage);
        // Also stops at a later step, in case the wanted one has passed between two checks.
        // Without a lesson the comparison is false and play goes on.
        new Pupil(game).PlayUntil(() => game.Lesson?.CurrentStep >= step);

        Skip(game);

        AssertTutorialIsOver(game.WaitForMenu());
    }

    /// <summary>The sign-in races the scenes on the way out, and the boot scene changes after 15 s.</summary>
    [Theory]
    [InlineData(0, 0.4)]
    [InlineData(0, 3)]
    [InlineData(11, 0.4)]
    [InlineData(20, 0)]
    [InlineData(20, 0.4)]
    public void SkippingWorksHoweverSoonAndHoweverSlowTheServer(double after, double backendDelay)
    {
        using var world = new World();
        var game = world.StartTutorial(TutorialStage.Booster);
        // Set once the tutorial has started, so the delay slows the sign-in on the way out and not
        // the start.
        game.BackendLink.Delay = TimeSpan.FromSeconds(backendDelay);
        world.RunFor(after);

        Skip(game);
        game.WaitForMenu();
        // Runs on past the boot scene's 15 s, so that a late scene change would show in the final
        // check.
        world.RunFor(20);

        AssertTutorialIsOver(game);
    }

    private static void Skip(TestGame game)
    {
        // The first click opens the panel that asks, the second confirms.
        game.Click("SKIP");
        game.Click("YES, SKIP");
    }

    private static bool IsPrizeTitle(string text) => text.StartsWith("New ", StringComparison.Ordinal);

    private static TheoryData<TutorialStage, int> StepsOf(params (TutorialStage Stage, int Last)[] lessons)
    {
        TheoryData<TutorialStage, int> steps = [];
        foreach (var (stage, last) in lessons)
        {
            for (var step = 0; step <= last; step++)
            {
                steps.Add(stage, step);
            }
        }

        return steps;
    }

    /// <summary>
    /// The lessons alter the rule set and the time scale, so both are checked along with the saved
    /// flags. CanPlay alone would not show a clock left standing or a game left in offline mode.
    /// </summary>
    private static void AssertTutorialIsOver(TestGame game)
    {
        var settings = game.Device.Settings;
        Assert.True(game.CanPlay && game.Services.Backend.IsSignedIn && !game.Services.Rooms.OfflineMode);
        Assert.Equal((true, false, 4), (settings.IsTutorialOver, settings.IsNewUser, settings.OnBoardingStage));
        Assert.Equal(ItemKeys.DefaultRuleSet, settings.GetInt(Constants.Settings.RuleSet, 0));
        Assert.Equal(1, game.Stage.Clock.TimeScale);
    }
}
