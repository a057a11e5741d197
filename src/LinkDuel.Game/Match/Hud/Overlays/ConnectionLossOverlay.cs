using System.Globalization;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Overlays;

/// <summary>Holds the match while a player's connection is lost, says whose, and counts down to its end.</summary>
public sealed class ConnectionLossOverlay : Overlay
{
    private const string Heading = "CONNECTION ISSUES";

    private readonly Image sign = new(Icons.NoConnection, 64) { Position = new(0, 46) };
    private readonly Label text = new(Heading, TextStyles.Heading)
    {
        Size = new(180, 46),
        Wraps = true,
        Position = new(0, -14),
    };

    private readonly Label note = new("", TextStyles.Note) { Size = new(204, 26), Wraps = true, Position = new(0, -62) };

    private int? shownSeconds;

    public ConnectionLossOverlay()
        : base(new Curtain(Palette.Shade))
    {
        Card.Add(new FramedPanel(232, 190, Hue.Red));
        Card.Add(sign);
        Card.Add(text);
        Card.Add(note);
    }

    /// <summary>The opponent has gone; the countdown to this player's win follows.</summary>
    public void ShowOpponentLeft() =>
        Show(Heading, "Your opponent has left the match.\nIf they are not back in time, you win.");

    /// <summary>The opponent is in the room again, and its game is on its way back into the match.</summary>
    public void ShowOpponentBack() => Show(Heading, "Your opponent is back.\nThe match goes on in a moment.");

    /// <summary>This player's own connection is lost.</summary>
    public void ShowOwnLoss() => Show(Heading, "Your connection was lost.\nTrying to get back into the match…");

    public void ShowCountdown(float secondsLeft)
    {
        var seconds = (int)MathF.Round(MathF.Max(secondsLeft, 0));
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            text.Text = Heading + ", GAME ENDS IN " + seconds.ToString("00:00", CultureInfo.InvariantCulture);
        }
    }

    protected override void Animate() => sign.Throb(1.1f, 0.6f);

    private void Show(string heading, string sentence)
    {
        (text.Text, note.Text, shownSeconds) = (heading, sentence, null);
        Show();
    }
}
