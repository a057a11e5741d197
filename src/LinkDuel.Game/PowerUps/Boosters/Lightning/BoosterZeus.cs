/*
 * Plays the lightning booster: one strike in the middle of the board, a delayed blast there, and
 * several bolts that run to the border at the same time. LightningPaths works out the struck cell
 * and the routes, BoltsView draws the arcs, and CanvasZeus, if the template has a figure, adds the
 * show. Play starts a Bolt routine for each route and waits on the shared count boltsUnderWay
 * before it ends the show. Collected cells are left open until Conclude collapses the tiles.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Boosters.Lightning;

/// <summary>The lightning booster: a blast in the middle, then bolts that collect every cell they pass.</summary>
public sealed class BoosterZeus(MatchContext match, LightningTemplate template) : BoosterEffect(match)
{
    private const float UsualStormTime = 3;
    private const float AfterglowTime = 1;

    /// <summary>
    /// Bolt raises this before its first wait and lowers it after its last cell. An early way out
    /// of Bolt that skipped the lowering would keep Play waiting.
    /// </summary>
    private int boltsUnderWay;

    protected override float TimeOut(float delay) => delay + LeadIn + UsualStormTime;

    protected override IEnumerable<Wait> Play(ExecuteData data)
    {
        yield return Wait.Seconds(LeadIn);
        var show = template.Figure is { } god ? HideUI(new CanvasZeus(god)) : null;
        var bolts = Add(new BoltsView());
        // The delay is split so that the throw begins halfway through it. Both halves pass without
        // a figure too, so the strike comes at the same time either way.
        yield return Wait.Seconds(data.Delay / 2);
        show?.ThrowBolt();
        yield return Wait.Seconds(data.Delay / 2);

        var paths = new LightningPaths(template, Match.Grid.GridSize, Stage.SharedRandom, Match.Grid.GridSeed);
        var struck = paths.SpawnExplosionPoint();
        show?.Flash();
        bolts.Strike(PlaceOf(struck));
        // The tile is looked up when the blast goes off, not when it is scheduled.
        this.CallAfter(template.MainExplosionDelay, () =>
            Match.Effects.Execute(template.GridItemDestroyer, new ExecuteData(Match.Grid.GetTileByGrid(struck))));
        foreach (var path in paths.CreateLightningBolts(struck))
        {
            this.Run(Bolt(path, bolts, show));
        }

        // The last bolt, not the first: a late one would collect from a board that is being refilled.
        yield return Wait.Until(() => boltsUnderWay == 0);
        yield return Wait.Seconds(AfterglowTime);
        ShowUI(show);
    }

    protected override void Conclude() => Match.Grid.CollapseTiles();

    private IEnumerable<Wait> Bolt(IReadOnlyList<Cell> path, BoltsView bolts, CanvasZeus? show)
    {
        boltsUnderWay++;
        yield return Wait.Seconds(template.LightningBoltsDelay);
        this.ShakeCamera(1);
        // Pairs each cell with the next, so a path of 5 cells gives 4 steps, which last 4/3
        // seconds at a BoltSpeed of 3. Each step collects the cell it leaves, after its wait.
        foreach (var (step, (cell, next)) in path.Zip(path.Skip(1)).Index())
        {
            // The first step is lost in the blast.
            if (step > 0)
            {
                bolts.Jump(PlaceOf(cell), PlaceOf(next));
                show?.Flicker();
            }

            yield return Wait.Seconds(1 / template.BoltSpeed);
            this.ShakeCamera(0.5f);
            Collect(cell);
        }

        // The goal is never the first of a pair, so the loop doesn't reach it. A path of one cell
        // has no pairs and is collected only here.
        Collect(path[^1]);
        boltsUnderWay--;
    }

    private void Collect(Cell cell) => Match.Grid.CollectItem(Match.Grid.GetTileByGrid(cell)?.CurrentItem);
}
