using System.Numerics;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Input;

/// <summary>
/// A node that the pointer can touch. Only the frontmost control under the pointer hears of it, so a plain control
/// shields what lies behind it. Points are in the screen's layout units.
/// </summary>
public class Control : Node
{
    /// <summary>Whether the pointer meets this control at all, rather than what lies behind it.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Whether a point in the control's own units touches it.</summary>
    protected internal virtual bool Contains(Vector2 local) => this.Encloses(local);

    protected internal virtual void OnPress(Vector2 point)
    {
    }

    /// <summary>The pointer that went down on this control has moved, to wherever.</summary>
    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <param name="isClick">Whether the press ended on this control and was not taken over by a scroll.</param>
    protected internal virtual void OnRelease(bool isClick)
    {
    }

    /// <summary>The pointer has come over this control, held or not.</summary>
    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerExit()
    {
    }
}
