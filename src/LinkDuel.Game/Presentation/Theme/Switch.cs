namespace LinkDuel.Game.Presentation.Theme;

/// <summary>An on-off switch: a knob that slides along a well.</summary>
public sealed class Switch : Toggle
{
    private const float Travel = 11;

    private readonly Slab knob = new(24, 24, Hue.Night, 12);
    private readonly Image mark = new(Icons.Cross, 13);

    public Switch()
    {
        Size = new Vector2(48, 26);
        Add(new Well(46, 22, 11));
        Add(knob).Top.Add(mark);
    }

    /// <summary>Sounds after the flip, so that the sound switch is heard going on and not going off.</summary>
    protected override void OnClick()
    {
        base.OnClick();
        this.PlaySound(IsOn ? "toggle_on" : "toggle_off");
    }

    protected override void OnStateChanged()
    {
        (knob.Hue, mark.Picture) = IsOn ? (Hue.Green, Icons.Check) : (Hue.Night, Icons.Cross);
        knob.Shine(State == ButtonState.Hovered);
        knob.CancelTweens();
        knob.MoveXTo(IsOn ? Travel : -Travel, 0.18f, Ease.OutBack);
    }
}
