/*
 * Shows a rule description in a bubble that hides itself after a delay, 6 seconds when it is set
 * and 4 when clicked. An empty description deactivates the whole badge and skips the sound.
 */
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud;

/// <summary>The emblem of the rule set. It tells its rules as the match opens, and again when it is clicked.</summary>
public sealed class RulesBadge : Pressable
{
    private const float OpeningSeconds = 6;
    private const float ReadingSeconds = 4;

    private readonly Image emblem = new(Icons.Info, 24);
    private readonly SpeechBubble bubble = new() { Position = new(0, 15) };

    public RulesBadge()
        : base(30, 30)
    {
        (Position, Active) = (new Vector2(0, 79), false);
        Face.Add(new Well(30, 30, 15));
        Face.Add(emblem);
        Add(bubble);
        Clicked = () => Tell(ReadingSeconds);
    }

    public void Show(string description, Picture? icon = null)
    {
        (bubble.Text, emblem.Picture, Active) = (description, icon ?? Icons.Info, description.Length > 0);
        Tell(OpeningSeconds);
        if (Active)
        {
            this.PlaySound("modifier_intro");
        }
    }

    private void Tell(float seconds)
    {
        bubble.Show();
        // Drops the hiding still pending from an earlier call. Otherwise a click 5 seconds into
        // the opening would lose its bubble after 1 second instead of 4.
        this.CancelCalls();
        this.CallAfter(seconds, bubble.Hide);
    }
}
