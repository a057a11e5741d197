using LinkDuel.Game.Board.Effects.Views;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>What merged power-ups become, when all their types are among <paramref name="ItemTypes"/>.</summary>
public sealed record MergeCombo(
    string ComboName, Picture Icon, IReadOnlyList<int> ItemTypes, EffectTemplate ExecuteObject);

/// <summary>The merge combos, narrow ones before wide ones.</summary>
public sealed record MergeComboTable(IReadOnlyList<MergeCombo> Combos);

/// <summary>Turns a merge of power-ups into one effect.</summary>
public sealed class MergeCombos(MatchContext match) : Node
{
    /// <summary>The first combo that lists every one of the power-ups' types.</summary>
    public MergeCombo? GetCombo(IReadOnlyList<int> types)
    {
        var combo = match.Prefabs.Board.MergeCombos.FirstOrDefault(combo => types.All(combo.ItemTypes.Contains));
        if (combo is null)
        {
            Log.LogInformation("No combo found");
        }

        return combo;
    }

    public void MergeEffect(GridTile tile) => Add(new MergeView { Position = tile.ScreenPosition });
}
