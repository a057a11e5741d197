using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.ItemActions.Views;

/// <summary>The picture of a piece that a spawner has made: it trembles where it was made until it is thrown.</summary>
internal sealed class ThrowView(ScriptableGridItem look, GridTile source) : Node
{
    private const float Tremble = 10;

    public void Fly(GridTile target, float seconds)
    {
        this.PlaySound("spawner");
        this.Burst(Bursts.Puff, this.ScreenPosition, layer: Layers.BoardEffects);
        Add(new Lob(this, target, seconds));
    }

    protected override void Awake()
    {
        (Position, DrawOrder) = (Parent!.FromScreen(source.ScreenPosition), Lob.SortOrder);
        Add(new Image(look.Glow, source.Size.X * 1.5f) { Color = look.Color });
        var icon = Add(new Image(look.Icon, source.Size.X) { Scale = Vector2.Zero, Rotation = -Tremble });
        icon.ScaleTo(1, 0.2f, Ease.OutBack);
        icon.RotateTo(Tremble, 0.08f, Ease.InOutSine).PingPong();
    }
}
