using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Board.Links;

/// <summary>What the touches of the player on turn mean. Each step is applied here first and then sent.</summary>
internal sealed class LinkTouch(MatchContext match, PlayerController controller)
{
    private const float PerkCoolDown = 0.1f;

    /// <summary>Screen fractions: the board lies below the first, and a link is given up above the second.</summary>
    private const float BoardHeight = 0.5f;
    private const float CancelHeight = 0.6f;

    private double lastPerkTime = double.NegativeInfinity;
    private Vector2 pressedAt;

    private Link Link => controller.Link;

    private Pointer Pointer => match.Stage.Input.Pointer;

    private float PointerHeight => Screen.Fraction(Pointer.Position).Y;

    public void Select(GridTile tile, bool isAIMove)
    {
        if (match.Director is not { GameState: GameState.Play, CurrentPlayer: { IsMine: true, Moves: > 0 } player }
            || (player.IsAI && !isAIMove)
            || !controller.CanControl
            || tile.CurrentItem is not { } piece
            || TryPerk(player, tile))
        {
            return;
        }

        if (Link.Tiles.Contains(tile))
        {
            if (Link.Count > 1 && Link.Tiles[^2] == tile)
            {
                BackTrack(tile, piece);
            }
        }
        else if (Link.Accepts(tile, match.Grid.AllowDiagonal))
        {
            Extend(tile, piece, player);
        }
        else if (Link.Count == 0 && !piece.MustEndLink)
        {
            Begin(tile, piece, player);
        }
        else if (controller.ExecuteButton.Active && !Link.IsEnded)
        {
            controller.CancelExecuteLinkRpc();
            Begin(tile, piece, player);
        }
    }

    /// <summary>Watches, once a step, for what the pointer does away from the tiles.</summary>
    public void FollowPointer()
    {
        if (match.Director.IsGameOver)
        {
            if (Link.Count > 0 && !controller.IsExecuting)
            {
                controller.CancelExecuteLink();
            }
        }
        else if (match.Director is { GameState: GameState.Play, CurrentPlayer: { } player })
        {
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
        && (Link.Count > 0 || Pointer.Hovered is not Button);

    private bool TryPerk(NetworkPlayer player, GridTile tile)
    {
        if (!player.PerkAbility.IsActive)
        {
            return false;
        }

        var now = match.Stage.Clock.Time;
        if (now - lastPerkTime >= PerkCoolDown)
        {
            lastPerkTime = now;
            player.PerkAbility.ExecutePerkRpc(tile.Cell.X, tile.Cell.Y);
        }

        return true;
    }

    private void Begin(GridTile tile, GridItem piece, NetworkPlayer player)
    {
        controller.Builder.Start(tile, player.PlayerKey);
        controller.Calls.SendStart(tile.Cell);
        Remark(piece);
    }

    private void Extend(GridTile tile, GridItem piece, NetworkPlayer player)
    {
        var last = Link.Tiles[^1];
        controller.Builder.Add(tile, player.PlayerKey);
        controller.Calls.SendAdd(tile.Cell, last.Cell);
        Remark(piece);
    }

    private void BackTrack(GridTile tile, GridItem piece)
    {
        controller.Calls.SendLinkType(piece.Type, piece.IsRainbow);
        controller.Builder.RemoveAfter(tile);
        controller.Calls.SendRemoveAfter(tile.Cell);
        Remark(piece);
    }

    private void Remark(GridItem lastPiece)
    {
        controller.Builder.UpdateLinkType(lastPiece.Type, lastPiece.IsRainbow);
        controller.Builder.CheckSelectables();
        controller.Calls.SendCheckSelectables();
    }
}
