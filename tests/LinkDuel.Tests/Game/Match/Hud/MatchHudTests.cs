/*
 * Tests the interface of a match without playing one. The constructor places the Hud of a new
 * MatchContext in the widget scene, and the tests then call its timer, give-up dialog and results
 * directly. Key presses and waits go through PressEscape, which gives the dialog half a second to
 * open or close before the texts are read.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Hud;
using LinkDuel.Harness;
using LinkDuel.Tests.Game.Presentation;

namespace LinkDuel.Tests.Game.Match.Hud;

public sealed class MatchHudTests : WidgetTest
{
    private readonly MatchHud hud;

    public MatchHudTests() => hud = Place(new MatchContext(Game.Services).Hud);

    /// <summary>
    /// Above ten seconds the bar names the turn, from ten down it shows the seconds rounded up, so
    /// 0.2 reads "1", and at zero it says that time is up.
    /// </summary>
    [Theory]
    [InlineData(true, 10.1f, "YOUR TURN")]
    [InlineData(false, 10.1f, "OPPONENT'S TURN")]
    [InlineData(true, 10f, "10")]
    [InlineData(true, 0.2f, "1")]
    [InlineData(true, 0f, "TIME UP!")]
    public void TheTimerReadsByItsBandAlsoAfterTimeWasAdded(bool isMine, float secondsLeft, string text)
    {
        hud.Timer.Prepare(30);
        hud.Timer.ShowTurn(isMine);
        // Starting from 3 puts the bar in its countdown first, so the 10.1 cases also show that it
        // finds its way back to the turn text.
        hud.Timer.ShowTimeLeft(3);

        hud.Timer.ShowTimeLeft(secondsLeft);

        Assert.Equal((text, secondsLeft), (hud.Timer.Bar.Text!.Text, hud.Timer.Bar.Progress));
    }

    [Fact]
    public void EscapeOpensAndClosesTheGiveUpDialogAndOnlyItsButtonGivesUp()
    {
        var giveUps = 0;
        hud.GiveUp.Confirmed = () => giveUps++;

        PressEscape();
        PressEscape();
        Assert.DoesNotContain("GIVE UP?", Game.Texts);

        // This third press leaves the dialog open. Hiding the interface must not take it away,
        // since its button is clicked afterwards.
        PressEscape();
        hud.HideInterface();
        World.RunFor(0.5);
        Game.Click("GIVE UP");
        Assert.Equal(1, giveUps);

        hud.GiveUp.Active = false;
        PressEscape();
        Assert.DoesNotContain("GIVE UP?", Game.Texts);
    }

    [Fact]
    public void AShowThatEndsBehindTheResultsDoesNotBringTheInterfaceBack()
    {
        hud.HideInterface();
        hud.Results.Show("YOU WIN!", isWin: true);
        World.RunFor(2);

        hud.ShowInterface();
        PressEscape();

        Assert.False(hud.Interface.IsOnScreen());
        Assert.DoesNotContain("GIVE UP?", Game.Texts);
    }

    /// <summary>
    /// Both cases pass 100 coins, but a loss shows "0" for them. Trophies carry their own sign.
    /// </summary>
    [Theory]
    [InlineData(true, 50, "+50", "+100")]
    [InlineData(false, -10, "-10", "0")]
    public void TheResultsShowThePrizesAndWait(bool isWin, int trophies, string trophyText, string coinsText)
    {
        // Reads true before the first Show, turns false while the results wait, and true again
        // after CONTINUE.
        Assert.True(hud.Results.IsConfirmed);
        hud.Results.SetPlayerScore(41);
        hud.Results.SetOpponentScore(40);

        hud.Results.Show("OVER", isWin);
        hud.Results.UpdatePrizes(trophies, coins: 100, isOnFire: true);
        World.RunFor(6);
        Assert.False(hud.Results.IsConfirmed);
        Assert.Equal(["OVER", "41", "40", trophyText, coinsText, "CONTINUE"], Game.Texts.Where(text => text != ""));

        Game.Click("CONTINUE");
        Assert.True(hud.Results.IsConfirmed);
    }

    private void PressEscape()
    {
        Game.Press(Key.Escape);
        World.RunFor(0.5);
    }
}
