namespace LinkDuel.Game.PowerUps.Boosters.Lightning;

/// <summary>The lightning on the board: the great bolt from the sky, and the small ones that run from it.</summary>
internal sealed class BoltsView : Node
{
    public static readonly Color Charge = Color.Rgb(0xA8ECFF);

    /// <summary>Where the great bolt comes from.</summary>
    public static readonly Vector2 Source = new(0, 92);

    private const float ArcSeconds = 0.9f;

    public BoltsView() => DrawOrder = Layers.BoosterShow;

    public void Strike(Vector2 cell)
    {
        this.PlaySound("lightning_strike");
        Add(new LightningArc(Source, cell, width: 84, ArcSeconds));
        this.Impact(cell, Charge, 150);
    }

    public void Jump(Vector2 from, Vector2 to)
    {
        this.PlaySound("lightning_jump", Stage.LocalRandom.Range(0.9f, 1.2f));
        Add(new LightningArc(from, to, width: 36, ArcSeconds));
        this.Impact(to, Charge, 44);
    }
}
