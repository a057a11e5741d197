/*
 * Follows the link for a two-by-two block of equal pieces and drives the square ability of the
 * player on turn. Check runs on link changes and readies the ability at exactly four tiles;
 * CheckClosedLink fills the link's closed cells, and TryToExecuteAbility fires only while there
 * are some. Mark, Glow and Hint are the visible side. Glow measures from the square mark, so the
 * mark has to be in place before it.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Board.Links;

/// <summary>Recognises four pieces linked into a square, which readies and fires the player's square ability.</summary>
internal sealed class SquareLinks(MatchContext match, PlayerController controller)
{
    private const int Corners = 4;
    private const float GlowAlpha = 0.6f;
    private const float GlowDelay = 0.2f;
    private const float GlowDelayPerWorldUnit = 0.1f;

    private static readonly Cell[] Block = [(0, 0), (1, 0), (0, 1), (1, 1)];

    private Link Link => controller.Link;

    /// <summary>The player on turn, if a square would fire an ability of theirs.</summary>
    private NetworkPlayer? AblePlayer =>
        match.Director is { RuleSet.AllowSquareAbility: true, CurrentPlayer: { AbilityCount: > 0 } player }
            ? player
            : null;

    /// <summary>Looks at the link after a tile has joined or left it.</summary>
    public void Check()
    {
        // Marks of the previous shape go first, so a link that grows from four to five tiles no
        // longer counts as closed.
        controller.SquareMark.Stop();
        Link.Closed.Clear();
        if (Link.Count != Corners)
        {
            ResetAbilities();
        }
        else if (IsSquare(Link.Tiles))
        {
            AblePlayer?.ActivateSquareAbility(Link.Tiles[0]);
        }
    }

    public void CheckClosedLink(Cell cell)
    {
        // The count is tested first, which also keeps an empty link from being asked for its first
        // tile.
        if (Link.Count < Corners || !cell.IsNextTo(Link.Tiles[0].Cell))
        {
            return;
        }

        var types = Link.Tiles.Select(static tile => tile.CurrentItem?.Type).ToHashSet();
        var alike = match.Grid.Pieces.Where(piece => types.Contains(piece.Type));
        Link.Closed.Clear();
        Link.Closed.AddRange(alike.Select(static piece => piece.Tile.Cell));
        match.Tooltip.MarkTiles(default, Link.Closed, Color.White);
    }

    public void Mark() =>
        controller.SquareMark.Play(MiddleOf(Link.Tiles), Link.Tiles[0].CurrentItem?.PieceColor ?? Color.White);

    public void TryToExecuteAbility()
    {
        // AblePlayer demands a count above zero, so the decrement below cannot take it under zero.
        if (Link.Closed.Count == 0 || AblePlayer is not { } player)
        {
            return;
        }

        player.SquareAbility.Activate();
        player.AbilityCount--;
        player.ResetSquareAbility();
        var card = player.SquareAbility.Template.Scriptable;
        match.Hud.Toasts.ShowSquareAbility(card.DisplayName, card.Icon, match.Tooltip.WorldPosition);
    }

    public void Glow(Color playerColor, Color opponentColor)
    {
        var color = (controller.Calls.IsActing ? playerColor : opponentColor).WithAlpha(GlowAlpha);
        foreach (var tile in match.Grid.TileList)
        {
            // The delay grows with distance, which makes the glow travel outwards: a tile 3 units
            // away lights up after 0.2 + 0.1 * 3 = 0.5 seconds.
            var distance = Vector2.Distance(controller.SquareMark.WorldPosition, tile.WorldPosition);
            tile.Glow(color, GlowDelay + (GlowDelayPerWorldUnit * distance));
        }
    }

    /// <summary>Points out the board's first square to a player who could use it.</summary>
    public void Hint()
    {
        if (AblePlayer is { IsLocalHuman: true } && match.Settings.IsTutorialOver
            && match.Grid.TileList.Select(BlockAt).FirstOrDefault(IsSquare) is { } square)
        {
            match.Hud.Mine.Ability.ShowSquareHint(MiddleOf(square));
        }
    }

    /// <summary>
    /// Neighbours beyond the board's edge are dropped, leaving fewer than four tiles, which
    /// IsSquare rejects.
    /// </summary>
    private static List<GridTile> BlockAt(GridTile corner) =>
        [.. Block.Select(corner.Neighbor).OfType<GridTile>()];

    /// <summary>
    /// Four cells that all touch one another can only form a two-by-two block, in whatever order
    /// they were linked. A row fails, as its first and third cells are not neighbours. Empty tiles
    /// and negative types fail too.
    /// </summary>
    private static bool IsSquare(List<GridTile> tiles) =>
        tiles is [{ CurrentItem: { Type: >= 0 } first }, _, _, _]
        && tiles.TrueForAll(tile => tile.CurrentItem?.Type == first.Type
            && tiles.TrueForAll(other => other == tile || other.Cell.IsNextTo(tile.Cell)));

    private static Vector2 MiddleOf(List<GridTile> tiles) =>
        tiles.Aggregate(Vector2.Zero, static (sum, tile) => sum + tile.ScreenPosition) / tiles.Count;

    private void ResetAbilities()
    {
        // Enabling comes first, so that a current player with no uses left is disabled again by
        // the loop.
        match.Director.CurrentPlayer?.EnableSquareAbility();
        foreach (var player in match.RoomInfo.NetworkPlayers.Values.Where(static player => player.AbilityCount <= 0))
        {
            player.DisableSquareAbility();
        }
    }
}
