/*
 * Checks how a segmented progress bar moves its counter, fill and segments when the progress
 * changes. The constructor builds a bar of five with two segments full, and the tests then change
 * it and run the world to read the result at chosen moments. Pips turns the segments into a string
 * such as "##..." so that a whole row is compared at once.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Game.Presentation.Theme;

namespace LinkDuel.Tests.Game.Presentation;

public sealed class ProgressBarTests : WidgetTest
{
    private readonly ProgressBar bar;

    public ProgressBarTests()
    {
        var segments = new SegmentRow(new(20, 10), 200) { Collectible = (Icons.Move, () => new Node()) };
        var counter = new Label("", TextStyles.Label);
        var fill = new FillBar(200, 10, Hue.Blue);
        bar = Place(new ProgressBar(fill, segments, counter) { ProgressMax = 5, MaxEffect = [] });
        bar.Setup();
        bar.SetProgress(2);
    }

    private string Pips => string.Concat(bar.Segments!.Segments.Select(segment => segment.Full.Visible ? '#' : '.'));

    [Theory]
    [InlineData(+1, "3/5", "##...", "###..")]
    [InlineData(-1, "1/5", "#....", "#....")]
    [InlineData(+30, "5/5", "####.", "#####")]
    [InlineData(-30, "0/5", ".....", ".....")]
    public void OnlyTheSegmentThatARiseReachesFillsLate(int change, string text, string atOnce, string later)
    {
        // Counted before the change, so that the last assertion shows that icons made for the
        // flight to a segment are gone again.
        var nodes = Game.Stage.Scenes.Current!.FindAll<Node>().Count;

        bar.ChangeProgress(change);
        // From 2, a change of +30 stops at 5: at 1.1 s the fifth segment is still empty, at 1.3 s
        // it is full. A fall shows at once.
        World.RunFor(1.1);
        Assert.Equal((text, atOnce), (bar.Text!.Text, Pips));
        Assert.Equal(text == "5/5", bar.MaxEffect!.Active);

        World.RunFor(0.2);
        Assert.Equal(later, Pips);

        World.RunFor(1);
        Assert.Equal(nodes, Game.Stage.Scenes.Current!.FindAll<Node>().Count);
    }

    [Fact]
    public void ASegmentThatIsSpentBeforeItFillsStaysEmpty()
    {
        bar.ChangeProgress(+1);
        bar.ChangeProgress(-1);
        World.RunFor(2);

        Assert.Equal("##...", Pips);
    }

    [Fact]
    public void ACounterRoundsTheProgressAndWritesOverOtherText()
    {
        bar.OverrideText("FULL");
        // 2.4 is written as 2/5 and fills 2 / 5 = 0.4, not 0.48, so the rounding reaches the fill
        // too.
        bar.SetProgress(2.4f);
        Assert.Equal(("2/5", 0.4f), (bar.Text!.Text, bar.Fill!.Value));

        bar.ShowText = false;
        bar.OverrideText("GO");
        // Here 2.5 of 5 fills 0.5 unrounded, and the hidden counter leaves GO in place.
        bar.SetProgressDelay(2.5f);
        World.Step();
        Assert.Equal(("GO", 0.5f), (bar.Text.Text, bar.Fill.Value));
    }
}
