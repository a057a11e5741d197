/*
 * Shows the states of a perk: available, armed, disarmed, used with success, and spent. The owner
 * listens to Pressed, decides what a press means and calls the matching method back. The prompt is
 * a child of this node, but its owner drives it directly.
 */
using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>A player's perk: my button arms it, and theirs explains it.</summary>
public sealed class PerkWidget : PowerSlot
{
    private const float GreyDelay = 1;

    private readonly HintTooltip reminder = new("Stuck? Try your perk!") { HideAfter = 3 };

    public PerkWidget(Side side)
        : base(side)
    {
        AddHint(reminder);
        Add(Prompt);
        Button.Clicked = () =>
        {
            // Raised for either side's button, so the listener must tell them apart; the
            // opponent's also shows the explanation.
            Pressed?.Invoke();
            if (side.IsOpponent)
            {
                ClickHint.Show("Opponent's perk " + Info);
            }
        };
    }

    public Action? Pressed { get; set; }

    public PerkPrompt Prompt { get; } = new();

    public void ShowAvailable()
    {
        // A perk renewed within the second after ShowSpent would otherwise be greyed by the call
        // still pending.
        this.CancelCall(TurnGrey);
        ShowUsable(true);
    }

    /// <summary>Turns grey, once the use has been seen.</summary>
    public void ShowSpent() => this.CallAfter(GreyDelay, TurnGrey);

    public void ShowArmed()
    {
        // The reminder urges the player to use the perk, which arming has just answered.
        reminder.Hide();
        Shine(Hue.Yellow.Main);
    }

    public void ShowDisarmed() => Shine(null);

    public void ShowSuccess()
    {
        Shine(null);
        this.Punch(1.4f, 0.4f);
        this.Burst(Bursts.Sparks, this.ScreenPosition, Palette.Cream);
    }

    public void ShowHint() => reminder.Show();

    public void ShowAlreadyUsed() => ClickHint.Show("Perk already used");

    /// <summary>
    /// A named method rather than a lambda, so that CancelCall can be given the same one that
    /// CallAfter was.
    /// </summary>
    private void TurnGrey() => ShowUsable(false);
}
