/*
 * Checks which animations characters and collectable items go through over time. Watch steps the
 * stage and records each change of animation, and the tests compare that record with the resting
 * animations or with an expected sequence. Reactions must give way to rest again, while a match
 * result or a collected item must not.
 */
using LinkDuel.Engine.Figures;
using LinkDuel.Engine.Timing;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Harness;
using LinkDuel.Tests.Engine;

namespace LinkDuel.Tests.Game.Presentation.Characters;

public sealed class SkeletonAnimatorTests : StageTest
{
    private static readonly string[] Resting =
        [.. CharacterAnimations.Idles, CharacterAnimations.LookAtCamera, CharacterAnimations.LookAtOpponent];

    [Fact]
    public void LeftAloneACharacterWandersThroughEveryIdleAndGlance()
    {
        var fox = Place(new SkeletonAnimator(World.ShippedContent.Figures["fox"], 80));

        // Equality works both ways: every resting animation turns up within the ten minutes, and
        // no other does.
        Assert.Equal(Resting.Order(), Watch(fox.Figure, seconds: 600).Distinct().Order());
    }

    [Fact]
    public void EveryCharacterReactsAndThenRestsAgain()
    {
        foreach (var character in World.ShippedContent.Prefabs.CharactersDict.Values)
        {
            // Each reaction has a span in seconds: it must still be running alone after Least, and
            // rest must have returned by Most. For a link start that means 3 seconds of one
            // animation and rest within the next 3.
            var animator = Place(character.CreateAnimator(80));
            (Action React, int Least, int Most)[] reactions =
            [
                (animator.PlayLinkStartAnimation, 3, 6),
                (animator.PlayExecuteLongLinkAnimation, 2, 3),
                (animator.PlayExecuteLongLinkSadAnimation, 2, 3),
                (animator.PlayTalkAnimation, 1, 2),
                (animator.PlayStartLongLinkAnimation, 3, 6),
            ];
            Step();
            foreach (var (react, least, most) in reactions)
            {
                react();
                Assert.DoesNotContain(Assert.Single(Watch(animator.Figure, least)), Resting);
                Assert.Contains(Watch(animator.Figure, most - least), Resting.Contains);
            }
        }
    }

    [Fact]
    public void TheResultOutlastsTheLongLinkThatDecidedTheMatch()
    {
        var (winner, loser) = (Place(Fox()), Place(Fox()));
        Step();
        winner.PlayExecuteLongLinkAnimation();
        loser.PlayStartLongLinkAnimation();

        // The results come without a step in between, so they have to replace the long-link
        // animations that have just begun.
        winner.PlayWinAnimation();
        loser.PlayLoseAnimation();

        Assert.Contains(Assert.Single(Watch(winner.Figure, seconds: 10)), CharacterAnimations.Wins);
        // A loss may have moved on to its loop by now, so either kind is accepted.
        Assert.Contains(loser.Figure.AnimationOn(), CharacterAnimations.Losses.Concat(CharacterAnimations.LossLoops));

        static SkeletonAnimator Fox() => new(World.ShippedContent.Figures["fox"], 80);
    }

    [Fact]
    public void AnItemAlternatesItsIdlesUntilItIsCollected()
    {
        var star = Place(new SkeletonAnimatorItem(World.ShippedContent.Figures["star"], 30));
        Assert.Equal(["intro", "idle", "idle_rare", "idle"], Watch(star.Figure, seconds: 13));

        star.PlayReadyAnimation();
        // Collecting straight after getting ready must leave no trace of the ready animation, and
        // no idle may follow.
        star.PlayCollectAnimation();
        Assert.Equal(["collect"], Watch(star.Figure, seconds: 13));
    }

    /// <summary>The animations that the figure goes through.</summary>
    private List<string> Watch(Figure figure, int seconds)
    {
        List<string> played = [];
        for (var i = 0; i < seconds * Clock.StepsPerSecond; i++)
        {
            Step();
            // A name is added when it differs from the last one, so repeats in a row count once,
            // and moments without an animation are skipped.
            if (figure.AnimationOn() is { } name && name != played.LastOrDefault())
            {
                played.Add(name);
            }
        }

        return played;
    }
}
