using System.Globalization;
using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>Offers the way back into a match that was left unfinished, for as long as the player's seat waits.</summary>
public sealed class RejoinWindow : Notice
{
    private const string Offer = "Your last match is still going.\nJump back in?";

    private int? shownSeconds;

    public RejoinWindow(Action rejoin, Action letGo)
        : base("Match in progress", Icons.Swords, Offer)
    {
        Answers.Add(new SlabButton("LEAVE", Hue.Red, 90) { Clicked = letGo });
        Answers.Add(new SlabButton("REJOIN", Hue.Green, 118) { Clicked = rejoin });
    }

    /// <summary>Called when the seat has stopped waiting, while the offer shows.</summary>
    public Action? RanOut { get; set; }

    /// <param name="secondsLeft">How long the seat still waits, where the server says so.</param>
    public void Show(double? secondsLeft)
    {
        this.StopSequences();
        Show();
        if (secondsLeft is { } seconds)
        {
            var deadline = Stage.Clock.Time + seconds;
            ShowTimeLeft(seconds);
            this.Run(CountDown(deadline));
        }
        else
        {
            (shownSeconds, Sentence.Text) = (null, Offer);
        }
    }

    protected override void OnDisable() => this.StopSequences();

    private IEnumerable<Wait> CountDown(double deadline)
    {
        while (deadline > Stage.Clock.Time)
        {
            ShowTimeLeft(deadline - Stage.Clock.Time);
            yield return Wait.NextStep;
        }

        if (IsOpen)
        {
            RanOut?.Invoke();
        }
    }

    private void ShowTimeLeft(double left)
    {
        var seconds = (int)Math.Ceiling(left);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            Sentence.Text = "Your last match is still going.\nRejoin within " +
                seconds.ToString("00:00", CultureInfo.InvariantCulture) + "!";
        }
    }
}
