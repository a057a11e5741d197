using LinkDuel.Game.Presentation.Effects;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Panels;

/// <summary>A player's square ability. It is fired by a link, so a click only explains it.</summary>
public sealed class AbilityWidget : PowerSlot
{
    private const float SquareSide = 68;

    /// <summary>Above this, a square's hint hangs below it, so as to stay on the board, clear of the bars above.</summary>
    private const float HighOnTheBoard = -120;

    private readonly HintTooltip squareHint = new("Link a square to use your ability!")
    {
        Frame = HintTooltip.FrameOf(SquareSide, SquareSide, new(0, -SquareSide / 2)),
        HideAfter = 3,
    };

    public AbilityWidget(Side side)
        : base(side)
    {
        Add(squareHint);
        Button.Clicked = () => ClickHint.Show((side.IsOpponent ? "Opponent's ability " : "Create a square to ") + Info);
    }

    public void ShowEnabled() => Rest(isUsable: true);

    public void ShowDisabled() => Rest(isUsable: false);

    /// <summary>A square of this colour has been closed.</summary>
    public void ShowReady(Color pieceColor)
    {
        Button.Slab.Hue = Hue.Around(pieceColor);
        Shine(pieceColor);
    }

    public void ShowActivation()
    {
        Shine(null);
        Button.Punch(1.4f, 0.4f);
        this.Burst(Bursts.Sparks, this.ScreenPosition, Palette.Cream);
    }

    public void Hide() => this.ScaleTo(0, 0.2f, Ease.InBack).After(0.3f);

    public void ShowSquareHint(Vector2 squareMiddle)
    {
        if (!squareHint.IsShowing)
        {
            var side = squareMiddle.Y > HighOnTheBoard ? -1 : 1;
            squareHint.ScreenPosition = squareMiddle + new Vector2(0, side * SquareSide / 2);
            squareHint.Bubble.PointsUp = side < 0;
            squareHint.Frame!.Position = new Vector2(0, -side * SquareSide / 2);
            squareHint.Show();
        }
    }

    private void Rest(bool isUsable)
    {
        Shine(null);
        ShowUsable(isUsable);
        this.ScaleTo(1, 0.3f);
    }
}
