using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Views;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Links.Execution;

/// <summary>
/// Brings a link's power-ups together on its last tile and sets off their combo. Every client times this for itself:
/// waiting for the acting client's word would put the blast in a different place among the other effects.
/// </summary>
internal sealed class PowerUpMerge(MatchContext match, PlayerController controller)
{
    private const float LingerFactor = 1.5f;

    public void Schedule(GridTile lastTile, float delay) =>
        match.Effects.After(delay, () => ExecuteLastInLink(lastTile, controller.Pace.SwellTime));

    private void ExecuteLastInLink(GridTile tile, float delay)
    {
        controller.Calls.SendLastInLink(tile.Cell, delay);
        var link = controller.Link;
        if (!link.IsMerge)
        {
            return;
        }

        foreach (var powerUp in link.PowerUps.Where(static piece => !piece.IsDestroyed))
        {
            PieceFlight.Converge(powerUp, tile, delay);
            match.Grid.DestroyItem(powerUp, delay * LingerFactor);
        }

        match.MergeCombos.MergeEffect(tile);
        var combo = match.MergeCombos.GetCombo(link.PowerUps.ConvertAll(static piece => piece.Type));
        link.PowerUps.Clear();
        if (combo is not null)
        {
            match.Effects.Execute(combo.ExecuteObject, new ExecuteData(tile, delay));
        }
    }
}
