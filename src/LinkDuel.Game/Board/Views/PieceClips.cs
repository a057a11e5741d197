/*
 * Gives each piece view an animator whose states are short tweens on the view's body and its
 * shadow, value and glow. Most clips begin with Pose, which rests the view and sets a starting
 * scale, and then tween from there. Anything a clip sets beyond the scale has to come after Pose,
 * because Pose calls Rest. Clips do not wait for one another; whoever plays a state decides when
 * the next one starts.
 */
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board.Views;

/// <summary>How a piece moves in each of its <see cref="PieceStates"/>.</summary>
internal sealed class PieceClips(PieceView view)
{
    private const float LinkedScale = 1.16f;
    private const float LinkedGlow = 0.75f;

    private Node Body => view.Body;

    public static Animator For(PieceView view)
    {
        var clips = new PieceClips(view);
        return new Animator(view)
        {
            [PieceStates.Bounce] = clips.Squash,
            [PieceStates.Bounce2] = clips.Squash,
            [PieceStates.Fall] = () => clips.Pose(new Vector2(0.86f, 1.16f)).ScaleTo(1, 0.3f),
            [PieceStates.Hidden] = clips.Hide,
            [PieceStates.Intro] = () => clips.Pose(Vector2.Zero).ScaleTo(1, 0.3f, Ease.OutBack),
            [PieceStates.IntroPowerup] = clips.Flourish,
            [PieceStates.IntroWiggle] = () => clips.Wiggle(from: 0, times: 2),
            [PieceStates.Outro] = () => clips.Vanish(0.2f, turn: 40),
            [PieceStates.LinkAdd] = clips.Lift,
            [PieceStates.LinkRemove] = () => clips.Pose(new Vector2(0.8f)).ScaleTo(1, 0.25f, Ease.OutBack),
            [PieceStates.LinkCancel] = clips.ShakeHead,
            [PieceStates.SpinStart] = () => clips.Pose(Vector2.One).RotateTo(-720, 0.5f, Ease.InCubic),
            [PieceStates.CollectWiggle] = () => clips.Wiggle(from: 1.25f, times: 3),
            [PieceStates.PortalStart] = clips.Hover,
            [PieceStates.PortalIn] = () => clips.Vanish(0.1f, turn: 180),
            [PieceStates.PortalOut] = clips.Flourish,
            [PieceStates.Hit] = () => clips.Wiggle(from: 0.75f, times: 1),
            [PieceStates.Charge] = clips.Charge,
        };
    }

    /// <summary>
    /// Returns the body so that a clip can chain its first tween. Rest comes before the scale, so
    /// that it cannot undo the starting size.
    /// </summary>
    private Node Pose(Vector2 scale)
    {
        view.Rest();
        Body.Scale = scale;
        return Body;
    }

    private void Squash()
    {
        Pose(new Vector2(1.24f, 0.72f)).ScaleTo(new Vector2(0.93f, 1.09f), 0.11f, Ease.OutSine)
            .Then().ScaleTo(1, 0.14f, Ease.InOutSine);
        Body.Position = new Vector2(0, -4);
        // Runs beside the scaling with the same 0.11 and 0.14 seconds, so the hop and the squash
        // end together.
        Body.MoveYTo(2.5f, 0.11f, Ease.OutSine).Then().MoveYTo(0, 0.14f, Ease.InOutSine);
    }

    private void Hide()
    {
        Pose(Vector2.Zero);
        // Shadow, value and glow are faded separately because scaling the body to zero is not
        // relied on to hide them.
        view.Shadow.Alpha = view.Value.Alpha = view.Glow.Alpha = 0;
    }

    private void Flourish()
    {
        Pose(Vector2.Zero).ScaleTo(1.5f, 0.16f, Ease.OutCubic).Then().ScaleTo(1, 0.45f, Ease.OutElastic);
        Body.Rotation = 140;
        Body.RotateTo(0, 0.35f, Ease.OutBack);
        view.Glow.FadeTo(1, 0.2f).PingPong(1);
    }

    /// <summary>
    /// The scale grows from the given value to 1 while the body rocks between -14 and 14 degrees. A
    /// start of 0 makes the piece appear, and one above 1 makes it shrink into place.
    /// </summary>
    private void Wiggle(float from, int times)
    {
        Pose(new Vector2(from)).ScaleTo(1, 0.35f, Ease.OutBack);
        Body.Rotation = -14;
        Body.RotateTo(14, 0.07f, Ease.InOutSine).PingPong(times).Then().RotateTo(0, 0.07f);
    }

    /// <summary>
    /// Does not call Pose, so the piece shrinks from whatever size and angle it has: a linked one
    /// starts at 1.16 rather than jumping to 1 first.
    /// </summary>
    private void Vanish(float seconds, float turn)
    {
        Body.ScaleTo(0, seconds, Ease.InBack);
        Body.RotateTo(turn, seconds, Ease.InSine);
        view.Shadow.FadeTo(0, seconds);
        view.Value.FadeTo(0, seconds);
        view.Glow.FadeTo(0, seconds);
    }

    private void Lift()
    {
        // Settles at LinkedScale and not at 1, so the piece stays enlarged until another clip,
        // such as LinkRemove, brings it back.
        Pose(new Vector2(1.5f, 1.3f)).ScaleTo(LinkedScale, 0.5f, Ease.OutElastic);
        view.Glow.Alpha = 1;
        view.Glow.FadeTo(LinkedGlow, 0.3f);
    }

    private void ShakeHead()
    {
        Pose(Vector2.One).Position = new Vector2(-3, 0);
        Body.MoveXTo(3, 0.05f, Ease.InOutSine).PingPong(2).Then().MoveXTo(0, 0.05f);
    }

    private void Hover()
    {
        // The two swings take 0.8 and 1.2 seconds there and back, so they fall into step only
        // every 2.4 seconds and the hovering looks less regular.
        Pose(Vector2.One).ScaleTo(0.8f, 0.4f, Ease.InOutSine).PingPong();
        Body.RotateTo(20, 0.6f, Ease.InOutSine).PingPong();
    }

    private void Charge()
    {
        // Starts at the size of a linked piece, so a piece charged out of a link does not jump.
        // The glow follows because Wiggle poses the view first.
        Wiggle(from: LinkedScale, times: 3);
        view.Glow.FadeTo(1, 0.2f);
    }
}
