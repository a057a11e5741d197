/*
 * Plays tutorial stages in a simulated world and compares screen rectangles to see that the
 * guide's figure and his bubble cover no words or buttons, and that a praise toast keeps off both.
 * One test lets a Pupil play a stage to the menu and measures before its actions, gathering the
 * clashes so that a failure lists them together. The other waits for a bubble, raises the toast by
 * hand and measures once. The search for covered words is borrowed from WordsApartTests.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Tutorial;
using LinkDuel.Game.Tutorial.Views;
using LinkDuel.Harness;
using LinkDuel.Harness.Layout;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Tutorial;

namespace LinkDuel.Tests.Game.Presentation.Layout;

/// <summary>The guide and his bubble hide no words, wherever he speaks: in the opponent's corner or under a popup.</summary>
public sealed class GuideApartTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(TutorialStage.Basics)]
    [InlineData(TutorialStage.Booster)]
    [InlineData(TutorialStage.Ability)]
    public void TheGuideAndHisBubbleLeaveEveryWordClear(TutorialStage stage)
    {
        var game = world.StartTutorial(stage);
        var (looks, covered) = (0, new List<string>());
        void Look()
        {
            world.RunFor(0.5);
            // A bubble that hangs from anything but a Guide is passed over and does not count as a
            // look.
            if (game.Bubble is { Parent: Guide guide } bubble)
            {
                looks++;
                var figure = guide.Find<SkeletonAnimator>()!.Figure;
                // The guide is given as the owner, so the words in his own bubble, which is his
                // child, are not reported.
                covered.AddRange(WordsApartTests.WordsUnder(game, bubble.Paper, guide));
                covered.AddRange(WordsApartTests.WordsUnder(game, ScreenRect.Of(figure), guide));
                covered.AddRange(game.Shown<Button>()
                    .Where(button => ScreenRect.Of(button).Meets(ScreenRect.Of(figure)))
                    .Select(button => $"the button {button.Name} {ScreenRect.Of(button)} under {ScreenRect.Of(figure)}"));
            }
        }

        new Pupil(game) { BeforeActing = Look }.PlayUntil(() => game.Scene == "Menu");

        // An empty list proves nothing if the guide was hardly seen, so at least four looks are
        // required.
        Assert.True(looks > 3);
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    [Fact]
    public void PraiseLeavesTheGuideAndHisBubbleClear()
    {
        var game = world.StartTutorial(TutorialStage.Booster);
        world.RunUntil(() => game.Bubble is not null);
        world.RunFor(1);

        game.Match.Hud.Toasts.ShowPraise(5);
        world.RunFor(0.5);

        var praise = Assert.Single(game.Match.Hud.Toasts.All, toast => toast.IsShowing);
        var extent = ScreenRect.Of(praise.Parent!, praise.Extent);
        var bubble = game.Bubble!;
        Assert.False(ScreenRect.Of(bubble.Paper).Meets(extent));
        Assert.False(ScreenRect.Of(bubble.Parent!.Find<SkeletonAnimator>()!.Figure).Meets(extent));
    }
}
