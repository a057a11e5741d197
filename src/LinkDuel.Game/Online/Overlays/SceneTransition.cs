using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Online.Overlays;

/// <summary>Covers a scene that is about to be left. A single of its scene.</summary>
public sealed class SceneTransition : SplashScreen
{
    private const float LiftSeconds = 0.4f;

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

    /// <summary>Carries the last scene's splash over into this one, and lifts it when this one is ready.</summary>
    public IEnumerable<Wait> LiftWhen(Func<bool> isReady)
    {
        Active = true;
        yield return Wait.Until(isReady);
        this.FadeTo(0, LiftSeconds, Ease.InQuad).OnComplete(Hide);
    }

    public void Hide() => Active = false;

    protected override void Awake() => Stage.Nodes.Claim(this);
}
