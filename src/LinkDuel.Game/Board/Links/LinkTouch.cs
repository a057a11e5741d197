/*
 * Turns a touch on a tile into a step of the link or a use of the player's active perk. Select
 * sorts the cases by whether the tile is already linked, can join, or would start a link. Begin,
 * Extend and BackTrack then change the link through the controller's builder, mirror the step
 * through its calls and end in Remark, which settles link type and selectable marks. The link
 * itself is held by the controller.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Board.Links;

/// <summary>What a touch on a tile means. Each step is applied here first and then sent.</summary>
internal sealed class LinkTouch(MatchContext match, PlayerController controller)
{
    private const float PerkCoolDown = 0.1f;

    private double lastPerkTime = double.NegativeInfinity;

    private Link Link => controller.Link;

    public void Select(GridTile tile, bool isAIMove)
    {
        // TryPerk stands last because it acts: a perk must not fire for a touch that an earlier
        // condition rejects.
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
            // Only the last tile but one steps back. In a link A, B, C, touching B drops C, while
            // touching A or C does nothing.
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

    private bool TryPerk(NetworkPlayer player, GridTile tile)
    {
        if (!player.PerkAbility.IsActive)
        {
            return false;
        }

        var now = match.Stage.Clock.Time;
        // A touch within the cool-down is still swallowed, but does not restart it: after a perk
        // at 5.00, a touch at 5.06 is lost and one at 5.12 fires.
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
        // Read before the builder adds the new tile, since the message names the tile that the
        // link came from.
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
