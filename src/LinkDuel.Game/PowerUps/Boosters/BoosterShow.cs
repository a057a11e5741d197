
namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>
/// What the eye and the ear get of a booster, laid out in screen units where the match interface was. A show only
/// follows its effect: the rules never wait for it or read from it.
/// </summary>
public abstract class BoosterShow : Node
{
    private const float FadeTime = 0.35f;
    private const float SkyOpacity = 0.62f;

    private readonly Box sky;

    /// <param name="mood">The colour that the backdrop sinks into.</param>
    protected BoosterShow(Color mood)
    {
        DrawOrder = Layers.BoosterShow;
        sky = Add(new Box(Screen.CoverSize.X, Screen.CoverSize.Y)
        {
            Fill = mood,
            Alpha = 0,
            DrawOrder = Layers.Backdrop + 1,
        });
    }

    /// <summary>Clears the stage, and is gone when that is done.</summary>
    public void Leave()
    {
        Exit();
        this.FadeTo(0, FadeTime, Ease.InSine).OnComplete(Destroy);
    }

    protected sealed override void Awake()
    {
        sky.FadeTo(SkyOpacity, FadeTime);
        Enter();
    }

    protected abstract void Enter();

    /// <summary>Sends the scenery off while the show fades.</summary>
    protected abstract void Exit();

    /// <summary>Adds the slowly turning rays that the star of a show stands in.</summary>
    protected void AddLimelight(Vector2 position, Color color)
    {
        var rays = Insert(1, new Image("fx/rays", 340) { Position = position, Color = color, Alpha = 0 });
        rays.DrawOrder = Layers.Backdrop + 2;
        rays.FadeTo(0.5f, 0.6f);
        rays.RotateTo(-360, 24).Loop();
    }
}
