using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Links;

/// <summary>The steps by which a link grows and shrinks, as every client applies them.</summary>
internal sealed class LinkBuilder(MatchContext match, PlayerController controller)
{
    /// <summary>A linked tile is harder to touch, so that a wobbling finger does not back-track.</summary>
    private const float LinkedClickSize = 0.8f;

    private readonly LinkFeedback feedback = new(match);

    private Link Link => controller.Link;

    private GameManager Director => match.Director;

    public void Start(GridTile tile, int fromPlayerKey)
    {
        Director.CatchUp();
        Discard();
        Add(tile, fromPlayerKey);
        if (!Director.IsGameOver)
        {
            Director.ResetPlayerAfk();
        }

        match.Hud.MakeWayForLink();
        feedback.ShowStarted();
    }

    public void Add(GridTile tile, int fromPlayerKey)
    {
        if (fromPlayerKey == Director.CurrentPlayer?.PlayerKey && !Director.IsTimeUp && !Link.Tiles.Contains(tile))
        {
            Append(tile);
        }
    }

    public void Remove(GridTile tile)
    {
        Link.Remove(tile);
        tile.ClickSize = 1;
        if (!match.Guidance.IsForceLinking)
        {
            Director.Mixer?.LinkChangeActions();
        }

        tile.CurrentItem?.ItemAction?.LinkChangeActions(Link.Count > 1 ? Link.Last?.CurrentItem : null);
        feedback.ShowRemoved(tile);
        Review(checksSquare: Link.Count > 1);
    }

    /// <summary>Shortens the link back to a tile. The other client hears of each removal, so it does nothing.</summary>
    public void RemoveAfter(GridTile tile)
    {
        while (controller.Calls.IsActing && Link.Last is { } last && last != tile)
        {
            Remove(last);
            controller.Calls.SendRemove(last.Cell);
        }
    }

    public void Cancel()
    {
        feedback.ShowCancelled(Link.Tiles);
        while (Link.Count > 0)
        {
            Remove(Link.Tiles[0]);
        }

        Link.Closed.Clear();
        Unmark();
    }

    /// <summary>
    /// Makes sure that the link is the one to be executed, even if a step was refused here as too late.
    /// </summary>
    public void Adopt(List<GridTile> tiles)
    {
        if (!Link.Tiles.SequenceEqual(tiles))
        {
            Discard();
            tiles.ForEach(Append);
        }
    }

    public void UpdateLinkType(int type, bool isRainbow) => Link.Type = isRainbow ? Link.AnyType : type;

    /// <summary>Dims the pieces that the link cannot take.</summary>
    public void CheckSelectables()
    {
        if (match.Guidance.IsForceLinking)
        {
            return;
        }

        foreach (var piece in match.Grid.Pieces)
        {
            piece.Selectable = Link.Suits(piece) || Link.Tiles.Contains(piece.Tile);
            piece.View.SetShimmer(piece.IsRainbow);
            if (piece.IsRainbow && !controller.IsSelectingPowerUp)
            {
                controller.Calls.SendIsSelectingPowerUp();
            }
        }
    }

    public void ResetSelectables()
    {
        foreach (var piece in match.Grid.Pieces)
        {
            piece.Selectable = !piece.MustEndLink && (piece.Selectable || !match.Guidance.IsForceLinking);
        }
    }

    /// <summary>Takes away all that told the player what the link would do.</summary>
    public void Unmark()
    {
        match.Tooltip.Clear();
        ResetSelectables();
        controller.SquareMark.Stop();
        controller.ExecuteButton.Active = false;
    }

    private void Append(GridTile tile)
    {
        var previous = Link.Last;
        Link.Add(tile);
        tile.ClickSize = LinkedClickSize;
        Director.Mixer?.LinkChangeActions();
        if (tile.CurrentItem is { } piece)
        {
            UpdateLinkType(piece.Type, piece.IsRainbow);
            piece.ItemAction?.LinkChangeActions(piece);
            feedback.ShowAdded(piece, previous, Link.Count);
        }

        Review(checksSquare: true);
    }

    private void Review(bool checksSquare)
    {
        controller.SpecialIndex = SpecialLinks.IndexFor(Link.Count, Director.RuleSet);
        controller.ExecuteButton.Active = false;
        match.Tooltip.SetTooltip(controller);
        if (checksSquare && Director.RuleSet.AllowSquareAbility)
        {
            controller.Squares.Check();
        }

        match.Guidance.LinkChanged.Raise();
    }

    private void Discard()
    {
        foreach (var tile in Link.Tiles)
        {
            tile.ClickSize = 1;
            tile.Connector.Hide();
            tile.CurrentItem?.DrawOrder = GridItem.SortOrderDefault;
            tile.CurrentItem?.PlayAnimation(PieceStates.LinkRemove);
        }

        Link.Clear();
    }
}
