namespace LinkDuel.Game.Online.Overlays;

/// <summary>Shades the scene and holds the pointer off while the backend is at work. A single of its scene.</summary>
public sealed class LoadingCanvas : Curtain
{
    public LoadingCanvas()
        : base(Palette.Shade)
    {
        (Active, DrawOrder) = (false, Layers.Busy);
        Add(new Spinner(52));
    }

    public void ShowLoadingScreen()
    {
        // Fading in keeps a quick answer from flashing the screen.
        this.CancelTweens();
        (Active, Alpha) = (true, 0.01f);
        this.FadeTo(1, 0.3f, Ease.InQuad);
    }

    public void HideLoadingScreen() => Active = false;

    protected override void Awake() => Stage.Nodes.Claim(this);
}
