namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>Stands for the player on the ladder: their portrait, with their trophies under it.</summary>
public sealed class LadderPawn : Node
{
    private readonly Image portrait = new(null, 24);

    private readonly Label count =
        new("", TextStyles.Caption with { Color = Palette.Cream }) { Position = new(0, -16) };

    public LadderPawn()
    {
        Add(new Image("fx/glow", 56) { Color = Hue.Blue.Light });
        Add(new Slab(28, 29, Hue.Blue, 8)).Top.Add(portrait);
        Add(new Label("YOU", TextStyles.Caption) { Position = new(0, 17) });
        Add(count);
    }

    public Picture? Avatar { set => portrait.Picture = value; }

    public int Trophies { set => count.Text = $"{value}"; }
}
