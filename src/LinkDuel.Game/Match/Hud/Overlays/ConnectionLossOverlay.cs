using System.Globalization;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Overlays;

/// <summary>Holds the match while a player's connection is lost, and counts down to its end.</summary>
public sealed class ConnectionLossOverlay : Overlay
{
    private readonly Image sign = new(Icons.NoConnection, 64) { Position = new(0, 46) };
    private readonly Label text = new("CONNECTION ISSUES", TextStyles.Heading)
    {
        Size = new(180, 46),
        Wraps = true,
        Position = new(0, -14),
    };

    private int? shownSeconds;

    public ConnectionLossOverlay()
        : base(new Curtain(Palette.Shade))
    {
        Card.Add(new FramedPanel(232, 190, Hue.Red));
        Card.Add(sign);
        Card.Add(text);
        Card.Add(new Label("Hang on, the match may still go on.", TextStyles.Note) { Position = new(0, -58) });
    }

    public void ShowCountdown(float secondsLeft)
    {
        var seconds = (int)MathF.Round(MathF.Max(secondsLeft, 0));
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            text.Text = "CONNECTION ISSUES, GAME ENDS IN " + seconds.ToString("00:00", CultureInfo.InvariantCulture);
        }
    }

    protected override void Animate() => sign.Throb(1.1f, 0.6f);
}
