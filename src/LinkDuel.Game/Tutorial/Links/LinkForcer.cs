using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Links;
using LinkDuel.Game.Match;
using LinkDuel.Game.Tutorial.Views;

namespace LinkDuel.Game.Tutorial.Links;

/// <summary>
/// Leads the player's hand through a <see cref="ForcedLink"/>. It never links a cell itself: it only decides which
/// cells take a touch, so a link that is given up is simply asked for again.
/// </summary>
public sealed class LinkForcer : Node
{
    private readonly MatchContext match;
    private readonly Coach coach;
    private readonly BoardHighlight highlight;

    public LinkForcer(MatchContext match, Coach coach)
    {
        (this.match, this.coach) = (match, coach);
        highlight = Add(new BoardHighlight(match.Grid));
    }

    /// <summary>Whether a link that stops the turn clock is being waited for.</summary>
    public bool HoldsClock { get; private set; }

    /// <summary>Whether it is the player's turn, and the board is at rest.</summary>
    public bool IsBoardReady => match.Director.GameState == GameState.Play && match.Director.IsMyTurn()
        && Controller is { CanControl: true, IsExecuting: false };

    private PlayerController Controller => match.MainController;

    public void LockItems() => LetTouch([]);

    public void UnlockItems() => LetTouch([.. match.Grid.TileList]);

    /// <summary>Ends when the player has drawn the link and executed it.</summary>
    public IEnumerable<Wait> ForceLinkList(ForcedLink link)
    {
        yield return Wait.For(Begin(link));

        // Followed change by change rather than once a step, or a quick drag would outrun the next cell's opening.
        using (match.Guidance.LinkChanged.Subscribe(this, () => Follow(link)))
        {
            Follow(link);
            while (!Controller.IsExecuting)
            {
                // A tap takes the finger away, but while cells are left to link it shows them again.
                if (!coach.Finger.Active && TilesOf(link).Except(Controller.TileLink).Any())
                {
                    Follow(link);
                }

                yield return Wait.NextStep;
            }
        }

        End();
    }

    /// <summary>Ends when the armed perk has hit the link's only cell.</summary>
    public IEnumerable<Wait> ForcePerkHit(ForcedLink target)
    {
        yield return Wait.For(Begin(target));

        var (tiles, perkExecuted) = (TilesOf(target), false);
        LetTouch(tiles);
        highlight.Light(tiles);
        coach.Finger.TapOn(tiles[0]);
        match.Hud.Timer.OverrideText(target.TimerText);
        HoldsClock = target.PausesTimer;
        using (match.PerkGuidance.Executed.Subscribe(this, () => perkExecuted = true))
        {
            yield return Wait.Until(() => perkExecuted);
        }

        End();
    }

    /// <summary>Takes every mark off the board, and leaves it locked.</summary>
    public void End()
    {
        HoldsClock = false;
        LockItems();
        coach.Finger.Hide();
        highlight.Hide();
        match.Hud.Timer.ShowTurn(isMine: true);
        (match.Guidance.IsForceLinking, match.Guidance.AllowExecute) = (false, true);
    }

    private IEnumerable<Wait> Begin(ForcedLink link)
    {
        yield return Wait.Seconds(link.Delay);
        yield return Wait.Until(() => IsBoardReady);
        HoldsClock = link.PausesTimer;
        match.Guidance.IsForceLinking = true;
        highlight.Show(TilesOf(link));
        if (link.Text is { } text)
        {
            coach.ShowMessage(text);
        }

        match.Hud.Timer.Bounce();
    }

    private void Follow(ForcedLink link)
    {
        var tiles = TilesOf(link);
        var remaining = tiles.Except(Controller.TileLink).ToList();
        var isComplete = remaining.Count == 0;
        match.Guidance.AllowExecute = isComplete;
        LetTouch(link.IsInAnyOrder ? tiles : [.. remaining.Take(1)]);
        highlight.Breathe(remaining);

        // The execute button lies over the timer's words.
        match.Hud.Timer.OverrideText(isComplete ? "" : link.TimerText);
        if (isComplete)
        {
            var alike = match.Grid.Pieces.Where(piece => piece.Type == link.HighlightAtGo);
            highlight.Light([.. tiles, .. alike.Select(static piece => piece.Tile)]);
            coach.Finger.TapOn(Controller.ExecuteButton);
        }
        else
        {
            highlight.Light(tiles);
            coach.Finger.DragOver([.. Controller.TileLink.TakeLast(1), .. remaining]);
        }
    }

    private List<GridTile> TilesOf(ForcedLink link) =>
        [.. link.Cells.Select(cell => match.Grid.GetTileByGrid(cell)).OfType<GridTile>()];

    private void LetTouch(List<GridTile> open)
    {
        foreach (var tile in match.Grid.TileList)
        {
            tile.TakesPointer = open.Contains(tile);
        }
    }
}
