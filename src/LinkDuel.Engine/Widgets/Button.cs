using System.Numerics;
using LinkDuel.Engine.Input;

namespace LinkDuel.Engine.Widgets;

public enum ButtonState
{
    Idle,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A control that is clicked. It has no look of its own: its children are its picture.</summary>
public class Button : Control
{
    private bool isHovered;
    private bool isPressed;

    public Action? Clicked { get; set; }

    /// <summary>A button that is not interactable ignores clicks, but still shields what lies behind it.</summary>
    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    public ButtonState State { get; private set; }

    protected internal override void OnPress(Vector2 point) => Change(ref isPressed, true);

    protected internal override void OnRelease(bool isClick)
    {
        Change(ref isPressed, false);
        if (isClick && Interactable)
        {
            OnClick();
        }
    }

    protected internal override void OnPointerEnter() => Change(ref isHovered, true);

    protected internal override void OnPointerExit() => Change(ref isHovered, false);

    protected override void OnEnable() => OnStateChanged();

    protected override void OnDisable() => Change(ref isHovered, false);

    protected virtual void OnClick() => Clicked?.Invoke();

    /// <summary>Runs, on a stage only, when the button should show a new <see cref="State"/>.</summary>
    protected virtual void OnStateChanged()
    {
    }

    private void Change(ref bool flag, bool value)
    {
        flag = value;
        var before = State;
        State = !Interactable ? ButtonState.Disabled
            : !isHovered ? ButtonState.Idle
            : isPressed ? ButtonState.Pressed : ButtonState.Hovered;
        if (State != before && IsActiveInTree)
        {
            OnStateChanged();
        }
    }
}
