/*
 * Checks when hint tooltips appear, give way to each other and vanish. Ordinary hints are shown
 * once and only to beginners, whereas forced ones toggle with each Show and ignore both limits.
 * The tutorial suppresses both kinds.
 */
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Common;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Tests.Game.Presentation;

public sealed class HintTooltipTests : WidgetTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHintThatFindsAnotherShowingIsDroppedAndCountsAsShown(bool alwaysShow)
    {
        var first = Place(new HintTooltip("first"));
        var second = Place(new HintTooltip("second") { AlwaysShow = alwaysShow });

        first.Show();
        second.Show();
        Assert.Equal(["first"], Game.Texts);

        World.RunFor(2.5);
        Assert.Empty(Game.Texts);

        first.Show();
        second.Show();
        // The first hint has had its showing, and the second used its own up when it was dropped,
        // so only AlwaysShow brings it back.
        Assert.Equal((false, alwaysShow), (first.IsShowing, second.IsShowing));
    }

    [Fact]
    public void ForcedHintsToggleReplaceEachOtherAndEachGetTheirFullTime()
    {
        var first = Place(new HintTooltip { IsForced = true });
        var second = Place(new HintTooltip { IsForced = true });

        first.Show();
        first.Show();
        Assert.False(first.IsShowing);

        first.Show();
        World.RunFor(1.5);
        second.Show();
        Assert.Equal((false, true), (first.IsShowing, second.IsShowing));

        first.Show();
        World.RunFor(1.5);
        // The first hint was originally shown 3 seconds ago, longer than a hint lasts, so it is
        // still visible only because its time started afresh.
        Assert.Equal((true, false), (first.IsShowing, second.IsShowing));
    }

    [Fact]
    public void ACellFrameStaysUntilItsHintIsHiddenOrGone()
    {
        var shown = Place(new HintTooltip { IsForced = true, HideAfter = 9 });
        var dropped = Place(new HintTooltip());
        shown.Show();
        // The second hint is never shown, yet its frame must appear too.
        Node[] frames = [shown.AddFrame(default), dropped.AddFrame(default)];

        World.RunFor(4);
        Assert.All(frames, static frame => Assert.True(frame is { Visible: true, IsDestroyed: false }));

        // Showing a forced hint again hides it, long before its 9 seconds are over.
        shown.Show();
        dropped.Destroy();
        World.RunFor(0.5);
        Assert.All(frames, static frame => Assert.True(frame.IsDestroyed));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void OnlyBeginnersGetHintsThatTheyDidNotAskFor(int trophiesBeyondFreshmanThree, bool isShown)
    {
        var threshold = Game.Services.TitleData.GetLeagueNeededTrophies("Freshman III");
        // One trophy below the threshold still counts as a beginner, and reaching it exactly does
        // not.
        Game.Services.PlayerStats.ChangeTrophies(threshold + trophiesBeyondFreshmanThree, true);
        World.RunFor(2);
        var ordinary = Place(new HintTooltip());
        var forced = Place(new HintTooltip { IsForced = true });

        ordinary.Show();
        forced.Show();

        // With both showing, the forced hint has not displaced the ordinary one.
        Assert.Equal((isShown, true), (ordinary.IsShowing, forced.IsShowing));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialHasNoHints(bool isForced)
    {
        // The stored stage puts the player in the tutorial, where even a forced hint stays hidden.
        Game.Services.Settings.SetInt(Constants.Settings.OnBoardingStage, 3);

        Place(new HintTooltip("hint") { IsForced = isForced }).Show();

        Assert.Empty(Game.Texts);
    }
}
