/*
 * Dresses one reusable band in the colours of the player on turn and plays it as an intro: unfold,
 * hold, fold. Show reads the round's name from RoundsDisplay, so the round has to be announced
 * there first. The intro and Dismiss both cancel the band's running tweens before they start their
 * own, and both end in Fold.
 */
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud.Turns;

/// <summary>The band that sweeps over the board, from the side of the player whose turn begins.</summary>
public sealed class TurnBanner : Node
{
    private const float Height = 62;
    private const float HoldSeconds = 1.1f;

    private readonly RoundsDisplay rounds;
    private readonly Node band = new() { Alpha = 0, Rotation = 4 };
    private readonly Box cloth = new(Screen.CoverSize.X, Height) { BorderWidth = 2.5f };
    private readonly Node streaks = new() { Alpha = 0.35f };
    private readonly Label round = new("", TextStyles.Label with { Color = Palette.Cream }) { Position = new(0, 18) };
    private readonly Toast toast;
    private readonly Animator animator;

    public TurnBanner(IReadOnlyList<ToastPreset> presets, RoundsDisplay rounds)
    {
        (this.rounds, Position, DrawOrder) = (rounds, new Vector2(0, -100), Layers.Toast);
        Add(band).Add(cloth);
        band.Add(streaks);
        foreach (var place in new Vector2[] { new(-150, 20), new(-70, -22), new(30, 8), new(110, -12), new(190, 22) })
        {
            streaks.Add(new Image("fx/streak", 110, 16) { Mode = ImageMode.Stretch, Position = place });
        }

        band.Add(round);
        toast = band.Add(new Toast(presets) { HasShadow = false, Rise = 0 });
        animator = new Animator(this) { ["Intro"] = PlayIntro };
    }

    public void Show(bool isMine)
    {
        // An inactive banner ignores the turn altogether, so nothing is left to play when it is
        // activated later.
        if (!Active)
        {
            return;
        }

        var side = Side.Of(isMine);
        cloth.Gradient = new Gradient(side.Hue.Main, side.Hue.Dark);
        (cloth.Border, streaks.Scale, round.Text) = (side.Hue.Light, side.Flip, rounds.Caption);
        // The presets are picked by position: the first for the local player, the second for the
        // opponent.
        toast.SetToast(new Vector2(0, -7), isMine ? 0 : 1);
        animator.Play("Intro");
    }

    /// <summary>Takes the band away before its time.</summary>
    public void Dismiss()
    {
        band.CancelTweens();
        Fold(delay: 0);
    }

    private void PlayIntro()
    {
        // A fold still waiting from the previous turn would otherwise close the new band early.
        band.CancelTweens();
        (band.Alpha, band.Scale) = (1, new Vector2(1, 0));
        // The streaks cross from the player's own side: from -160 to 160 for mine, from 160 to
        // -160 for theirs. Their 1.3 seconds match the hold of 1.1 plus the fold of 0.2.
        streaks.Position = new Vector2(-160 * streaks.Scale.X, 0);
        streaks.MoveXTo(-streaks.Position.X, HoldSeconds + 0.2f);
        band.ScaleTo(1, 0.25f, Ease.OutBack);
        Fold(HoldSeconds);
    }

    /// <summary>
    /// Squashes the band's height to nothing after the delay and only then makes it transparent,
    /// which is why PlayIntro has to restore both alpha and scale.
    /// </summary>
    private void Fold(float delay) =>
        band.ScaleTo(new Vector2(1, 0), 0.2f, Ease.InBack).After(delay).OnComplete(() => band.Alpha = 0);
}
