namespace LinkDuel.Game.Board.Views;

/// <summary>
/// The button that executes a complete link when letting go does not. It is active while it is offered.
/// </summary>
public sealed class ExecuteButton : SlabButton
{
    public ExecuteButton()
        : base("GO!", Hue.Green, 110, 32) => (Active, DrawOrder) = (false, Layers.Tooltip);

    protected override void OnEnable()
    {
        base.OnEnable();
        Scale = Vector2.Zero;
        this.ScaleTo(1, 0.25f, Ease.OutBack);
    }
}
