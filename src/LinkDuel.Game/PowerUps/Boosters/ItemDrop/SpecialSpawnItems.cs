/*
 * Plays one item-drop booster. Play hides the interface behind an airship show, then makes one
 * spawn for each entry of the template's Spawns, on either a random tile or the one tile it was
 * fired at. SpawnItem swaps the piece and records the tile in prevTiles, which PickTile reads to
 * keep later drops apart and ShowHint reads at the end to frame the results.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Filling;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.PowerUps.Boosters.ItemDrop;

/// <summary>The item-drop booster: one firing of an <see cref="ItemDropTemplate"/>.</summary>
public sealed class SpecialSpawnItems(MatchContext match, ItemDropTemplate template) : BoosterEffect(match)
{
    private readonly List<GridTile> prevTiles = [];

    /// <summary>
    /// Adds up the same waits that Play makes, so a wait changed there must be changed here too.
    /// </summary>
    protected override float TimeOut(float delay) =>
        delay + template.ExtraExecuteTime + LeadIn + (template.DelayBetweenSpawns * template.Spawns.Count);

    protected override IEnumerable<Wait> Play(ExecuteData data)
    {
        yield return Wait.Seconds(LeadIn);
        var show = HideUI(new AirshipShow(template.Figure));
        yield return Wait.Seconds(data.Delay);

        for (var i = 0; i < template.Spawns.Count; i++)
        {
            // With no tile the spawn is skipped, but its wait still runs, so the length of the
            // effect stays the same.
            if ((template.SpawnOnRandomTile ? PickTile() : data.GridTile) is { } tile)
            {
                SpawnItem(tile, i, show);
            }

            yield return Wait.Seconds(template.DelayBetweenSpawns);
        }

        yield return Wait.Seconds(template.ExtraExecuteTime);
        ShowUI(show);
        ShowHint();
    }

    private GridTile? PickTile() =>
        Match.Grid.GetSpacedRandomTile(ItemIndexes.Neutrals, prevTiles, template.DistanceBetweenSpawns);

    private void SpawnItem(GridTile tile, int spawnIndex, AirshipShow show)
    {
        var grid = Match.Grid;
        if (template.CollectPreviousItem)
        {
            // This must come before the replacement, while the tile still holds the old item.
            grid.CollectItem(tile.CurrentItem);
        }

        var piece = grid.ReplaceItemByGridItem(template.Spawns[spawnIndex], tile);
        prevTiles.Add(tile);
        show.HideCargo();
        if (template.AutoTrigger)
        {
            // The value grows with the spawn: at a TriggerRate of 0.2 the third piece, index 2,
            // gets 0.4.
            grid.CollectItem(piece, spawnIndex * template.TriggerRate);
        }
        else
        {
            show.Deliver(piece);
        }
    }

    private void ShowHint()
    {
        // Cell rows count downwards, so the smallest Y is the highest tile. MinBy gives null when
        // nothing was spawned, and then there is nothing to point at.
        if (prevTiles.MinBy(static tile => tile.Cell.Y) is not { } highest)
        {
            return;
        }

        var hint = Add(new HintTooltip(template.Hint));
        hint.Position = highest.ScreenPosition + new Vector2(0, Match.Grid.CellSize / 2f);
        hint.Show();
        prevTiles.ForEach(tile => hint.AddFrame(tile.ScreenPosition));
    }
}
