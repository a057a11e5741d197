using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Turns;

/// <summary>The bar that says whose turn it is, drains with the turn's time, and counts the last seconds.</summary>
public sealed class TurnTimer : Node
{
    private static readonly TextStyle Words = TextStyles.Label;

    // Small, because the pulse blows it up to between one and a half and six times its size.
    private static readonly TextStyle Countdown = TextStyles.Outlined(8) with
    {
        Color = new Color(1, 0.2f, 0.2f),
        OutlineColor = Color.White,
        Outline = 0.16f,
        Drop = 0.03f,
    };

    private readonly FillBar fill = new(276, 20, Hue.Blue);
    private readonly Label text = new("", Words) { Size = new(250, 0) };
    private readonly HintTooltip hurryHint = new("Hurry, time is almost up!")
    {
        Position = new(-70, -10),
        PointsUp = true,
    };
    private Side side = Side.Mine;
    private TimerBand band;
    private int countedSecond;

    public TurnTimer()
    {
        Position = new Vector2(0, 43);
        Bar = Add(new ProgressBar(fill, text: text) { ShowText = false, BounceScale = 1.04f });
        Add(hurryHint);
    }

    public ProgressBar Bar { get; }

    public void Prepare(float timePerRound)
    {
        // A turn without a limit shows a bar that stays full.
        Bar.ProgressMax = timePerRound > 0 ? timePerRound : 1;
        Bar.SetProgress(Bar.ProgressMax);
        Bar.Hidden();
    }

    public void Show() => Bar.Show();

    public void Hide() => Bar.Hide();

    public void Bounce() => Bar.Bounce();

    /// <summary>Lets the countdown's digits rest at their own size while the clock stands still.</summary>
    public void StopPulse() => text.Scale = Vector2.One;

    /// <summary>Writes over the bar, until the band or the turn changes.</summary>
    public void OverrideText(string words) => Write(words, Words);

    public void ShowTurn(bool isMine)
    {
        side = Side.Of(isMine);
        (Bar.Hue, fill.Origin) = (side.Hue, isMine ? FillOrigin.Left : FillOrigin.Right);
        Bar.SetProgress(Bar.ProgressMax);
        Enter(TimerBand.Calm);
    }

    /// <summary>Ends a countdown. "TIME UP!" stays until the next turn is shown.</summary>
    public void Reset()
    {
        if (band is TimerBand.Warning or TimerBand.Urgent)
        {
            Enter(TimerBand.Calm);
        }

        Bar.Bounce();
    }

    public void ShowTimeLeft(float seconds)
    {
        Bar.SetProgress(seconds);
        if (TimerBands.Of(seconds) != band)
        {
            Enter(TimerBands.Of(seconds));
        }

        if (band is TimerBand.Warning or TimerBand.Urgent)
        {
            Count((int)MathF.Ceiling(seconds));
            var beat = TimerBands.Beat(seconds);
            text.Scale = new Vector2(band == TimerBand.Urgent ? 4 + (2 * beat) : 2 + (beat / 2));
        }
    }

    public void ShowTimeAlmostUp()
    {
        hurryHint.Show();
        this.PlaySound("timer_warning");
    }

    public void ShowTimeUp() => ShowTimeLeft(0);

    protected override void Awake() => Bar.Hidden();

    private void Enter(TimerBand entered)
    {
        (band, countedSecond) = (entered, 0);
        Write(band == TimerBand.Up ? "TIME UP!" : side.IsOpponent ? "OPPONENT'S TURN" : "YOUR TURN", Words);
    }

    private void Count(int second)
    {
        if (second != countedSecond)
        {
            countedSecond = second;
            Write($"{second}", Countdown);
            if (band == TimerBand.Urgent)
            {
                this.PlaySound("timer_tick");
            }
        }
    }

    private void Write(string words, TextStyle style) =>
        (text.Text, text.Style, text.Scale) = (words, style, Vector2.One);
}
