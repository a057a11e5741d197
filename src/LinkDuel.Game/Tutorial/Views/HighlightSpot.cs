/*
 * Builds a soft glow behind a bordered box, both sized from the cell's side, and keeps them at
 * zero scale until Awake pops them in.
 */
namespace LinkDuel.Game.Tutorial.Views;

/// <summary>The pool of light under a cell that the player is to touch.</summary>
public sealed class HighlightSpot : Node
{
    private const float Stagger = 0.04f;

    private readonly int placeInLink;
    private readonly Image glow;

    public HighlightSpot(float side, int placeInLink)
    {
        (this.placeInLink, Scale) = (placeInLink, Vector2.Zero);
        glow = Add(new Image("fx/glow", side * 1.9f) { Color = Hue.Yellow.Main, Alpha = 0.3f });
        Add(new Box(side - 1.5f, side - 1.5f, 7)
        {
            Fill = Palette.Cream.WithAlpha(0.3f),
            Border = Palette.Cream,
            BorderWidth = 1.4f,
        });
    }

    protected override void Awake()
    {
        // Places count from zero: the first spot appears at once, the fourth after 3 × 0.04 = 0.12
        // s.
        this.ScaleTo(1, 0.25f, Ease.OutBack).After(placeInLink * Stagger);
        glow.FadeTo(0.65f, 0.6f, Ease.InOutSine).PingPong();
    }
}
