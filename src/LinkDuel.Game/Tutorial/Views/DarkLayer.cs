namespace LinkDuel.Game.Tutorial.Views;

/// <summary>Darkens the whole screen but for what is being explained. It lets the pointer through.</summary>
public sealed class DarkLayer : Box
{
    /// <summary>The draw order of what stays bright.</summary>
    public const int Above = Layers.Tutorial + 1;

    private const float FadeSeconds = 0.25f;

    private readonly List<(Node Node, int? Order)> raised = [];

    public DarkLayer()
        : base(Screen.CoverSize.X, Screen.CoverSize.Y) =>
        (Fill, Alpha, DrawOrder) = (Palette.Shade, 0, Layers.Tutorial);

    public void ShowAround(params Node[] subjects)
    {
        Lower();
        foreach (var subject in subjects)
        {
            raised.Add((subject, subject.DrawOrder));
            subject.DrawOrder = Above;
        }

        this.CancelTweens();
        this.FadeTo(1, FadeSeconds);
    }

    public void Hide()
    {
        this.CancelTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(Lower);
    }

    private void Lower()
    {
        raised.ForEach(static entry => entry.Node.DrawOrder = entry.Order);
        raised.Clear();
    }
}
