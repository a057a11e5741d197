namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>A player's portrait on a slab of their side's colour.</summary>
public sealed class AvatarTile : Slab
{
    private readonly Image portrait;

    public AvatarTile(Side side, float width)
        : base(width, width * 1.05f, side.Hue, width * 0.28f) =>
        portrait = Top.Add(new Image(null, width * 0.9f) { Scale = side.Flip });

    public Picture? Picture { get => portrait.Picture; set => portrait.Picture = value; }
}
