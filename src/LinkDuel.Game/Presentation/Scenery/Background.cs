namespace LinkDuel.Game.Presentation.Scenery;

/// <summary>What lies behind a scene: a backdrop under a living sky, and another to fade in over it.</summary>
public sealed class Background : Node
{
    private readonly BackdropView background;
    private readonly BackdropView overlay;

    /// <param name="drop">How far the landscape is lowered, to show more sky.</param>
    public Background(Backdrop backdrop, float drop = 0)
    {
        DrawOrder = Layers.Backdrop;
        background = Add(new BackdropView(backdrop) { Position = new(0, -drop) });
        overlay = Add(new BackdropView(backdrop) { Position = new(0, -drop), Alpha = 0 });
        if (drop > 0)
        {
            // The sky above the picture is one flat colour, so a shade carries its gradient on to the top.
            var shade = new Gradient(Palette.Ink.WithAlpha(0.8f), Palette.Ink.WithAlpha(0));
            var height = drop * 1.4f;
            Add(new Box(Screen.CoverSize.X, height) { Gradient = shade, Position = new(0, Screen.Top - (height / 2)) });
            Add(new Box(Screen.CoverSize.X, Screen.Height) { Fill = shade.Top, Position = new(0, Screen.Height) });
        }

        Add(new StarrySky());
    }

    public Backdrop DefaultBackground => background.Backdrop;

    public void SetDefaultBackground(Backdrop backdrop)
    {
        background.Backdrop = backdrop;
        Log.LogInformation("background {Name}", backdrop.Picture.Name);
    }

    public void SetBackground(Backdrop backdrop, float time)
    {
        (overlay.Backdrop, overlay.Alpha) = (backdrop, 0);
        FadeOverlay(1, time);
    }

    public void ResetBackground(float time) => FadeOverlay(0, time);

    protected override void Awake() => Stage.Nodes.Claim(this);

    private void FadeOverlay(float alpha, float time)
    {
        // A backdrop is costly to draw, so the one that is wholly covered is left out.
        background.Visible = true;
        overlay.CancelTweens();
        overlay.FadeTo(alpha, time).OnComplete(() => background.Visible = alpha < 1);
    }
}
