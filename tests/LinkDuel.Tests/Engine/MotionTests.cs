/*
 * Checks tweens, the Animator's named states and the easing functions, by stepping a placed node
 * at sixty steps a second and reading its position, opacity and scale.
 */
using System.Numerics;
using LinkDuel.Engine.Motion;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Tests.Engine;

public sealed class MotionTests : StageTest
{
    [Fact]
    public void ASequelStartsFromWhereItsPredecessorEnded()
    {
        var node = Place(new Node());
        node.MoveXTo(60, 0.1f).After(0.1f).Then().MoveXTo(0, 0.2f).OnComplete(Note("back"));

        // Six steps are 0.1 seconds: the delay, then the move to 60, then half of the 0.2 seconds
        // back, which gives 30, then the rest.
        Step(6);
        Assert.Equal(0, node.Position.X, 0.01f);
        Step(6);
        Assert.Equal(60, node.Position.X);
        Step(6);
        Assert.Equal(30, node.Position.X, 0.01f);
        Step(6);
        Assert.Equal(["back"], Seen);
    }

    [Fact]
    public void AnInterruptedStateComesToRestAndDropsItsCallback()
    {
        var node = Place(new Node());
        var animator = new Animator(node)
        {
            ["Outro"] = () =>
            {
                node.FadeTo(0.5f, 1).OnComplete(Note("hidden"));
                node.ScaleTo(2, 1).PingPong();
            },
            ["Idle"] = () => { },
        };
        animator.Play("Outro");
        Step(20);

        animator.Play("Idle");
        Step(120);

        // The interrupted fade jumps to its target of 0.5, while the ping-pong, which has no end,
        // returns to its starting scale of 1.
        Assert.Equal((0.5f, Vector2.One), (node.Alpha, node.Scale));
        Assert.Empty(Seen);
    }

    [Fact]
    public void AStateThatDoesNotExistLogsAnError()
    {
        new Animator(Place(new Node())).Play("Dance");

        Assert.Contains("Dance", Assert.Single(Log.Errors));
    }

    /// <summary>
    /// Walks from 0 to 1 in thousandths and allows a change of at most 0.05 between neighbours.
    /// </summary>
    [Fact]
    public void NoEasingJumps() => Assert.All(Enum.GetValues<Ease>(), ease => Assert.All(
        Enumerable.Range(0, 1000),
        i => Assert.Equal(ease.Apply(i / 1000f), ease.Apply((i + 1) / 1000f), 0.05f)));
}
