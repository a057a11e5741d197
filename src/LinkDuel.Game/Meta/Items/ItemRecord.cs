namespace LinkDuel.Game.Meta.Items;

/// <summary>One grant of an item to the player, as the backend tells of it.</summary>
public sealed record ItemRecord
{
    public string ItemId { get; init; } = "";

    public string ItemInstanceId { get; init; } = "";

    public string ItemClass { get; init; } = "";

    public string? PurchaseDate { get; init; }

    public string? Expiration { get; init; }

    public int RemainingUses { get; init; }

    public string DisplayName { get; init; } = "";

    public int UnitPrice { get; init; }
}
