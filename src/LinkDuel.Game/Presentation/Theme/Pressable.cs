namespace LinkDuel.Game.Presentation.Theme;

/// <summary>Makes any picture a button that swells under the mouse, gives when pressed, and clicks.</summary>
public class Pressable : Button
{
    public Pressable(float width, float height)
    {
        Size = new Vector2(width, height);
        Add(Face);
    }

    /// <summary>The parent of the picture. The button's own scale is left free for other motion.</summary>
    public Node Face { get; } = [];

    /// <summary>What a click sounds like; null for a button whose effect has a sound of its own.</summary>
    public SoundScriptable? ClickSound { get; set; } = "button";

    protected override void OnClick()
    {
        this.PlaySound(ClickSound);
        base.OnClick();
    }

    protected override void OnStateChanged()
    {
        Face.CancelTweens();
        Face.ScaleTo(State switch { ButtonState.Hovered => 1.04f, ButtonState.Pressed => 0.95f, _ => 1 }, 0.08f);
    }
}
