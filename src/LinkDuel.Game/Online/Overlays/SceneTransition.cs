using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Online.Overlays;

/// <summary>Covers a scene that is about to be left. A single of its scene.</summary>
public sealed class SceneTransition : SplashScreen
{
    public SceneTransition(Backdrop backdrop)
        : base(backdrop) => Active = false;

    public void Show()
    {
        if (!Active)
        {
            (Active, Alpha) = (true, 0.01f);
            this.FadeTo(1, 0.15f);
        }
    }

    public void Hide() => Active = false;

    protected override void Awake() => Stage.Nodes.Claim(this);
}
