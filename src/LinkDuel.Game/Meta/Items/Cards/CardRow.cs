namespace LinkDuel.Game.Meta.Items.Cards;

/// <summary>A card of each kind that is equipped. They differ in height, so they stand on one line.</summary>
public class CardRow : Row
{
    public CardRow(float cardWidth, float gap)
        : base(gap)
    {
        Cards = [.. StoredLoadout.Kinds.Select(kind => ItemCard.For(kind, cardWidth))];
        var height = Cards.Max(static card => card.Size.Y);
        foreach (var card in Cards)
        {
            card.Position = new Vector2(0, (card.Size.Y - height) / 2);
            Add(new Node { card }).Size = new Vector2(cardWidth, height);
        }
    }

    /// <summary>In the order of <see cref="StoredLoadout.Kinds"/>.</summary>
    public IReadOnlyList<ItemCard> Cards { get; }
}
