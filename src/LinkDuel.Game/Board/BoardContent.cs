using System.Text.Json;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Pieces;

namespace LinkDuel.Game.Board;

/// <summary>The designers' data of the board.</summary>
public sealed class BoardContent
{
    private static readonly KeyRange PowerUpKeys = new(-99, -1, FirstIsDefault: false);
    private static readonly string[] StandardLooks = ["star", "heart", "leaf", "gem", "drop"];

    internal BoardContent(ContentReader content)
    {
        Looks = content.ReadFolder<ScriptableGridItem>("piece-looks");
        Themes = content.ReadFolder<ScriptableTheme>("themes");
        Specials = content.ReadTable<PieceTemplate>("pieces", ItemKeys.Pieces);
        PowerUps = content.ReadTable<PieceTemplate>("power-ups", PowerUpKeys);
        MergeCombos = content.Read<MergeComboTable>("board/merge-combos.json")?.Combos ?? [];
        content.Check("piece-looks", StandardLooks.All(Looks.ContainsKey), "one of the five colours is missing");
        StandardItemTypes = [.. StandardLooks.Where(Looks.ContainsKey).Select(name => Looks[name])];
        CheckReferences(content);
    }

    /// <summary>What an ordinary piece can look like, by file name.</summary>
    public IReadOnlyDictionary<string, ScriptableGridItem> Looks { get; }

    /// <summary>The five colours in item-index order: the board's own until a rule set names others.</summary>
    public IReadOnlyList<ScriptableGridItem> StandardItemTypes { get; }

    public IReadOnlyDictionary<string, ScriptableTheme> Themes { get; }

    public IReadOnlyDictionary<int, PieceTemplate> Specials { get; }

    public IReadOnlyDictionary<int, PieceTemplate> PowerUps { get; }

    /// <summary>In priority order.</summary>
    public IReadOnlyList<MergeCombo> MergeCombos { get; }

    /// <summary>The special piece or power-up that an item index names, if any.</summary>
    public PieceTemplate? TemplateOf(int itemIndex) =>
        (itemIndex < 0 ? PowerUps : Specials).GetValueOrDefault(itemIndex);

    /// <summary>Whether an item index names a piece on a board of the standard colours.</summary>
    public bool Names(int itemIndex) =>
        ItemIndexes.IsColor(itemIndex) ? itemIndex < StandardItemTypes.Count : TemplateOf(itemIndex) is not null;

    /// <summary>Teaches the reader that a cell is written [x, y].</summary>
    internal static void TeachCells(ContentReader content) => content.ReadAs<int[], Cell>(pair =>
        pair is [var x, var y] ? new Cell(x, y) : throw new JsonException("Expected [x, y]."));

    /// <summary>Reports each item index, taken from a folder's files, that names no piece.</summary>
    internal void CheckItems(ContentReader content, string folder, IEnumerable<int> itemIndexes)
    {
        foreach (var itemIndex in itemIndexes)
        {
            content.Check(folder, Names(itemIndex), $"no piece has the item index {itemIndex}");
        }
    }

    private void CheckReferences(ContentReader content)
    {
        foreach (var variant in PowerUps.Values.SelectMany(static template => template.OtherOrientations))
        {
            content.Check("power-ups", PowerUps.ContainsKey(variant.GridItem), $"{variant.GridItem} is no power-up");
        }

        CheckItems(content, "pieces", Specials.Values.SelectMany(static piece => piece.ItemAction?.ItemsNamed() ?? []));
        foreach (var type in MergeCombos.SelectMany(static combo => combo.ItemTypes))
        {
            content.Check("board/merge-combos.json", PowerUps.ContainsKey(type), $"{type} is no power-up");
        }
    }
}
