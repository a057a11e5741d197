namespace LinkDuel.Game.Match.Hud.Overlays;

/// <summary>Calls back a player who has stopped playing. Only a move ends it, so it leaves the board free.</summary>
public sealed class AwayOverlay : Overlay
{
    private readonly Image sleeper = new(Icons.Sleep, 48) { Position = new(-88, 3), Rotation = -8 };

    public AwayOverlay()
        : base(new Box(Screen.CoverSize.X, Screen.CoverSize.Y) { Fill = Palette.Shade.WithAlpha(0.35f) })
    {
        Card.Position = new Vector2(0, 152);
        Card.Add(new FramedPanel(256, 88, Hue.Yellow));
        Card.Add(sleeper);
        Card.Add(new Label("ARE YOU THERE?", TextStyles.Title) { Size = new(168, 0), Position = new(26, 19) });
        Card.Add(new Label("Whoever is still away when this round ends loses the match.", TextStyles.Body)
        {
            Size = new(168, 32),
            Wraps = true,
            Position = new(26, -11),
        });
    }

    protected override void Animate() => sleeper.RotateTo(8, 0.9f, Ease.InOutSine).PingPong();
}
