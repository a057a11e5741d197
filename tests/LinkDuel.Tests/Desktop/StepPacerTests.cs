/*
 * Checks that StepPacer turns clock readings into game steps at a fixed pace of sixty a second,
 * and limits how many it hands out after a long gap.
 */
using LinkDuel.Desktop;

namespace LinkDuel.Tests.Desktop;

public class StepPacerTests
{
    private readonly StepPacer pacer = new(TimeSpan.FromSeconds(1) / 60);

    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGameTakesSixtyStepsASecondWhateverTheDisplayDoes(int framesPerSecond)
    {
        var frames = Enumerable.Range(1, 10 * framesPerSecond);

        var steps = frames.Sum(frame => pacer.TakeDueSteps(TimeSpan.FromSeconds(frame) / framesPerSecond));

        // Ten seconds hold 600 steps, and one more is tolerated at the edges.
        Assert.InRange(steps, 600, 601);
    }

    [Fact]
    public void ALongStallIsCaughtUpByABoundedNumberOfStepsAndThenForgotten()
    {
        var afterStall = TimeSpan.FromHours(8);

        Assert.Equal(StepPacer.MostStepsAtOnce, pacer.TakeDueSteps(afterStall));
        Assert.Equal(0, pacer.TakeDueSteps(afterStall));
        Assert.Equal(1, pacer.TakeDueSteps(afterStall + pacer.UntilNextStep(afterStall)));
    }
}
