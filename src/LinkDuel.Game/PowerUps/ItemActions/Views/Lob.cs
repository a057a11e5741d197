using LinkDuel.Game.Board;

namespace LinkDuel.Game.PowerUps.ItemActions.Views;

/// <summary>
/// Carries a node to a tile in a high arc, growing as it rises. It goes by the screen, so the node may change its
/// parent on the way.
/// </summary>
internal sealed class Lob(Node load, GridTile target, float seconds) : Node
{
    /// <summary>The draw order of what flies over the pieces.</summary>
    public const int SortOrder = 6;

    private const float Height = 2 * Screen.WorldUnit;
    private const float PeakScale = 1.5f;

    protected override void Awake()
    {
        var (from, to) = (load.ScreenPosition, target.ScreenPosition);
        var peak = MathF.Max(from.Y, to.Y) + Height;
        this.TweenValue(0, 1, seconds, progress =>
        {
            var rise = MathF.Sin(progress * MathF.PI);
            var y = float.Lerp(progress < 0.5f ? from.Y : to.Y, peak, rise);
            load.Position = load.Parent?.FromScreen(new Vector2(float.Lerp(from.X, to.X, progress), y)) ?? default;
            load.Scale = new Vector2(float.Lerp(1, PeakScale, rise));
        });
    }
}
