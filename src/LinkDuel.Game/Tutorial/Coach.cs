using LinkDuel.Game.Tutorial.Views;

namespace LinkDuel.Game.Tutorial;

/// <summary>The means by which a lesson speaks and points, and what the player's next tap does to them.</summary>
public sealed class Coach : Node, IUpdatable
{
    private bool tapToSkip;
    private bool hasFrozenTime;

    public Coach(TutorialContent content)
    {
        DarkLayer = Add(new DarkLayer());
        Guide = Add(new Guide(content.Guide, content.Sprites));
        Finger = Add(new PointingFinger());
    }

    public DarkLayer DarkLayer { get; }

    public Guide Guide { get; }

    /// <summary>A tap takes it away for a moment; it comes back while something is still expected of the player.</summary>
    public PointingFinger Finger { get; }

    /// <summary>Whether a bubble that waits for a tap keeps the turn clock still, from its delay to the tap.</summary>
    public bool HoldsClock { get; private set; }

    /// <summary>Shows a bubble that stays until the next tap, and holds nothing up.</summary>
    public void ShowMessage(string text, float offsetX = 0, float offsetY = 0) =>
        Guide.Say(text, new Vector2(offsetX, offsetY), asksForTap: false);

    /// <summary>Shows a bubble after a delay, and ends when it has been tapped away.</summary>
    public IEnumerable<Wait> ShowMessageDelayed(string text, float delay, float offsetX = 0, float offsetY = 0)
    {
        HoldsClock = true;
        yield return Wait.Seconds(delay);
        tapToSkip = true;
        Guide.Say(text, new Vector2(offsetX, offsetY), asksForTap: true);
        yield return Wait.Until(() => !tapToSkip);
        HoldsClock = false;
    }

    /// <summary>Shows a bubble and, once it has arrived, stops the whole game until the next tap.</summary>
    public void ShowMessageAndFreeze(string text)
    {
        Guide.Say(text, Vector2.Zero, asksForTap: true);
        this.CallAfter(Guide.EntranceSeconds, FreezeTime);
    }

    public void TapContinue()
    {
        tapToSkip = false;
        Finger.TapAway();
        Guide.Leave();
        DarkLayer.Hide();
        this.CancelCall(FreezeTime);
        if (hasFrozenTime)
        {
            (hasFrozenTime, Stage.Clock.TimeScale) = (false, 1);
        }
    }

    public void Update()
    {
        if (Stage.Input.Pointer.WasPressed && (Guide.IsSpeaking || Finger.Active))
        {
            TapContinue();
        }
    }

    private void FreezeTime() => (hasFrozenTime, Stage.Clock.TimeScale) = (true, 0);
}
