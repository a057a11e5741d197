using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Online.Menu;

/// <summary>Says, over whichever of the menu's screens shows, that the server is out of reach.</summary>
public sealed class ConnectionBanner : Slab
{
    public ConnectionBanner()
        : base(224, 18, Hue.Red, 9, lip: 1)
    {
        (Active, Position) = (false, new Vector2(0, -205));
        Top.Add(new Row(gap: 5)
        {
            new Image(Icons.NoConnection, 14),
            new Label("CONNECTION LOST. RECONNECTING...", TextStyles.Caption),
        });
    }

    protected override void OnEnable() => this.PopIn();
}
