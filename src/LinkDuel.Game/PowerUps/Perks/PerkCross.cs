using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.PowerUps.Perks.Views;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The data of a <see cref="PerkCross"/>: the two power-ups that it merges, by item index.</summary>
public sealed record CrossTemplate : PerkTemplate
{
    public required int MergeItem1 { get; init; }

    public required int MergeItem2 { get; init; }

    public override IEnumerable<int> ItemsNamed() => [MergeItem1, MergeItem2];

    public override Perk Create(MatchContext match, NetworkPlayer owner) => new PerkCross(match, owner, this);
}

/// <summary>Fires a merge of two power-ups in place of any piece.</summary>
public sealed class PerkCross(MatchContext match, NetworkPlayer owner, CrossTemplate template)
    : Perk(match, owner, template)
{
    private const float ChargeSeconds = 0.5f;

    protected override void Aim(GridTile tile)
    {
        Complete();
        Match.Grid.DestroyItem(tile.CurrentItem, ChargeSeconds);
        Match.MergeCombos.MergeEffect(tile);
        if (Match.MergeCombos.GetCombo([template.MergeItem1, template.MergeItem2]) is { } combo)
        {
            Add(new CrossSight(tile, Match.Grid, ChargeSeconds + combo.ExecuteObject.SecondsToShow()));
            Match.Effects.Execute(combo.ExecuteObject, new ExecuteData(tile, ChargeSeconds));
        }
    }
}
