using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Links;

/// <summary>What the pointer means apart from touching tiles: letting go, dragging away, pressing elsewhere.</summary>
internal sealed class PointerWatch(MatchContext match, PlayerController controller)
{
    /// <summary>Screen fractions: the board lies below the first, and a link is given up above the second.</summary>
    private const float BoardHeight = 0.5f;
    private const float CancelHeight = 0.6f;
    private const float AnticipateDistance = 1.5f * Screen.WorldUnit;
    private const float DegreesPerNeighbor = 45;

    private Vector2 pressedAt;

    private Link Link => controller.Link;

    private Pointer Pointer => match.Stage.Input.Pointer;

    private float PointerHeight => Screen.Fraction(Pointer.Position).Y;

    public void Tick()
    {
        if (match.Director is not { GameState: GameState.Play, CurrentPlayer: { } player })
        {
            return;
        }

        pressedAt = Pointer.WasPressed ? Pointer.Position : pressedAt;
        var mayLink = player is { IsLocalHuman: true, Moves: > 0 } && !controller.IsExecuting;
        if (mayLink && Link.Count > 0)
        {
            FollowLink();
        }
        else if (Pointer.WasPressed && PointerHeight < BoardHeight && !player.IsLocalHuman)
        {
            match.Hud.Timer.Bounce();
        }
        else if (mayLink && player.PerkAbility.IsActive && IsPressedAway())
        {
            player.PerkAbility.TogglePerkRpc();
        }
    }

    public void AnticipateDirection()
    {
        if (!Pointer.IsHeld || Link.Last is not { } last)
        {
            return;
        }

        var lead = Pointer.Position - last.ScreenPosition;
        if (lead.Length() > AnticipateDistance)
        {
            var heading = MathF.Round(Angles.Of(lead) / DegreesPerNeighbor) * DegreesPerNeighbor;
            var step = Vector2.Round(Angles.Direction(heading));
            last.Neighbor(new Cell((int)step.X, -(int)step.Y))?.Select(isAIMove: false);
        }
    }

    private void FollowLink()
    {
        var isDraggedAway = Pointer.IsHeld && PointerHeight > CancelHeight
            && Vector2.Distance(Pointer.Position, pressedAt) > Screen.Width / 2;
        var isLongEnough = Link.Count >= controller.MinimumLinkSize;

        // A link that is too short is given up here: executing it would set a collapse going under the next link.
        if (isDraggedAway || IsPressedAway() || (!Pointer.IsHeld && !isLongEnough))
        {
            controller.CancelExecuteLinkRpc();
        }
        else if (controller.AutoExecute && !Pointer.IsHeld)
        {
            controller.RpcExecuteLink();
        }
        else if (!controller.AutoExecute && isLongEnough && (Link.IsEnded || !Pointer.IsHeld))
        {
            controller.ExecuteButton.Active |= match.Guidance.AllowExecute;
        }
    }

    /// <summary>In manual mode, a press above the board and on no button takes back what was begun.</summary>
    private bool IsPressedAway() =>
        !controller.AutoExecute && Pointer.WasPressed && PointerHeight > CancelHeight
        && (Link.Count > 0 ? Pointer.Hovered != controller.ExecuteButton : Pointer.Hovered is not Button);
}
