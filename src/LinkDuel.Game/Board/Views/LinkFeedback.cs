/*
 * Turns link events into animation, sound and vibration without changing the link itself. Callers
 * report each start, added or removed tile and cancellation, and the methods here act on the tile,
 * its connector and its piece. Character and Vibration are looked up at each use, since the
 * current player changes, and a null simply leaves that feedback out.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Views;

/// <summary>What the player sees, hears and feels at each step of a link.</summary>
internal sealed class LinkFeedback(MatchContext match)
{
    private const float PitchPerTile = 0.1f;
    private const float HapticPerTile = 0.05f;
    private const float CancelStagger = 0.04f;

    private SkeletonAnimator? Character => match.Director.CurrentPlayer?.Panel.Character;

    /// <summary>
    /// Null during the opponent's turn, so the device vibrates only for the player's own links.
    /// </summary>
    private VibrationManager? Vibration =>
        match.Director.CurrentPlayer is { IsMine: true } ? match.Services.Vibration : null;

    public void ShowStarted() => Character?.PlayLinkStartAnimation();

    public void ShowAdded(GridItem piece, GridTile? previous, int linkSize)
    {
        var tile = piece.Tile;
        // The first tile of a link has no line to draw, because a connector always runs back to
        // the tile before.
        if (previous is not null)
        {
            tile.Connector.ShowFrom(previous.Position - tile.Position);
            tile.Connector.Paint(piece.IsRainbow ? null : piece.PieceColor);
        }

        piece.DrawOrder = GridItem.SortOrderInLink;
        piece.PlayAnimation(PieceStates.LinkAdd);
        piece.Burst(Bursts.Ring, tile.ScreenPosition, piece.PieceColor, scale: 0.8f, Layers.BoardEffects);
        var sound = previous is null ? piece.Sounds.StartLink : piece.Sounds.LinkItem;
        // The pitch climbs with the link: at size 5 it is 1.5 times the plain one.
        piece.PlaySound(sound, 1 + (PitchPerTile * linkSize));
        Vibration?.EmphasisHaptic(HapticPerTile * linkSize, 0.1f);
        // Tests for equality, so the animation plays on reaching this size and not again with each
        // further tile.
        if (linkSize == match.Director.RuleSet.ExtraMoveAtLink)
        {
            Character?.PlayStartLongLinkAnimation();
        }
    }

    public void ShowRemoved(GridTile tile)
    {
        tile.Connector.Hide();
        Vibration?.EmphasisHaptic(0.1f, 0.3f);
        if (tile.CurrentItem is { } piece)
        {
            piece.DrawOrder = GridItem.SortOrderDefault;
            piece.PlayAnimation(PieceStates.LinkRemove);
            piece.PlaySound(piece.Sounds.DeselectItem);
        }
    }

    /// <summary>Lets a shake of the head run back along the link.</summary>
    public void ShowCancelled(IReadOnlyList<GridTile> tiles)
    {
        // Leaves out the last tile. In a link of four, index 2 shakes after 0.08 seconds and index
        // 0 after 0.16, so the shake travels from the end to the start.
        for (var i = 0; i < tiles.Count - 1; i++)
        {
            tiles[i].CurrentItem?.PlayAnimationDelayed(PieceStates.LinkCancel, (tiles.Count - i) * CancelStagger);
        }

        if (tiles.Count > 1)
        {
            tiles[0].PlaySound("link_cancel");
            Vibration?.SequenceHaptic(0.4f, -0.1f, 0.15f, 4);
        }
    }
}
