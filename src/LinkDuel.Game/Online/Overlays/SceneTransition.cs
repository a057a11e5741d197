using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Online.Overlays;

/// <summary>Covers a scene that is about to be left. A single of its scene.</summary>
public sealed class SceneTransition : SplashScreen
{
    private const float LiftSeconds = 0.4f;

    /// <summary>Half a second: a scene that is still not drawn by then is shown as it is.</summary>
    private const int MostHeldSteps = 30;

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

    /// <summary>Takes the splash away once what it hides has been drawn, off the screen.</summary>
    private IEnumerable<Wait> HoldWhileRehearsing()
    {
        Active = true;
        var rehearsal = Stage.Rehearsal;
        var since = rehearsal.Frames;
        for (var step = 0; rehearsal.IsWatched && step < MostHeldSteps; step++)
        {
            if (rehearsal.Frames > since && !rehearsal.IsHidingNew)
            {
                break;
            }

            yield return Wait.NextStep;
        }

        Hide();
        Log.LogInformation("Lifted the splash off the scene {Scene}.", Stage.Scenes.Active?.Name);
    }

    public void Hide() => Active = false;

    /// <summary>
    /// Whether the last scene's splash stays over this one until this one has been drawn once, off the screen, and then
    /// goes at once, as if this scene had been there from the start.
    /// </summary>
    public bool IsCarriedOver { get; init; }

    protected override void Awake()
    {
        Stage.Nodes.Claim(this);
        if (IsCarriedOver)
        {
            this.Run(HoldWhileRehearsing());
        }
    }
}
