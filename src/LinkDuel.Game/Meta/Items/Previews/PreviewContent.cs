namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>Reads the previews, and sees to it that every item has the one it names.</summary>
internal static class PreviewContent
{
    private const string Folder = "previews";

    public static IReadOnlyDictionary<string, PreviewScript> ReadPreviews(
        this ContentReader content, IEnumerable<IEquippable> items)
    {
        var previews = content.ReadFolder<PreviewScript>(Folder);
        foreach (var card in items.Select(static item => item.Card))
        {
            var fault = $"there is no preview \"{card.PreviewVideo}\" for {card.ItemId}";
            content.Check(Folder, previews.ContainsKey(card.PreviewVideo), fault);
        }

        return previews;
    }
}
