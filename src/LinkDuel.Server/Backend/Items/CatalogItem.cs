namespace LinkDuel.Server.Backend.Items;

/// <summary>Something that a player can hold.</summary>
/// <param name="Price">In coins; an item without one is not for sale.</param>
/// <param name="IsStarter">Every new player has it unlocked and owns one.</param>
/// <param name="LifetimeMinutes">For an item that runs out by time instead of being unlocked and used up.</param>
public sealed record CatalogItem(
    string ItemId,
    string ItemClass,
    string DisplayName,
    int? Price = null,
    bool IsStarter = false,
    int? LifetimeMinutes = null)
{
    public const string OnFireClass = "TQOnFire";

    internal bool IsTimed => LifetimeMinutes is not null;
}
