namespace LinkDuel.Engine.Widgets;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    /// <summary>Called when the player flips the toggle, not when code sets <see cref="IsOn"/>.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (IsActiveInTree)
            {
                OnStateChanged();
            }
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClick();
    }
}
