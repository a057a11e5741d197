using System.Globalization;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Items;

/// <summary>An item that the player holds.</summary>
public sealed class InventoryItem(ItemRecord record, BackendCloud cloud)
{
    /// <summary>What <see cref="ConsumeItem"/> answers when there is nothing to consume.</summary>
    public const int NotConsumed = -1;

    public string ItemId => record.ItemId;

    /// <summary>The backend's id of this grant.</summary>
    public string ItemInstanceId => record.ItemInstanceId;

    public string DisplayName => record.DisplayName;

    public int ItemPrice => record.UnitPrice;

    public CategoryType ItemType => ItemClasses.TypeOf(record.ItemClass);

    public int RemainingUses { get; private set; } = record.RemainingUses;

    public DateTimeOffset PurchaseDate { get; } = ReadDate(record.PurchaseDate);

    public DateTimeOffset ExpirationDate { get; } = ReadDate(record.Expiration);

    /// <summary>Raised when a use is spent here, before the backend has confirmed it.</summary>
    public Signal OnItemConsumed { get; } = new();

    public Signal OnUsesChanged { get; } = new();

    public void SetUses(int count)
    {
        RemainingUses = count;
        OnUsesChanged.Raise();
    }

    /// <returns>The uses after the change.</returns>
    public int ChangeUses(int amount)
    {
        SetUses(RemainingUses + amount);
        return RemainingUses;
    }

    /// <summary>Spends one use here and at the backend, whose count then replaces this one.</summary>
    /// <returns>The uses left, or <see cref="NotConsumed"/>.</returns>
    public int ConsumeItem()
    {
        if (ItemType is not (CategoryType.Booster or CategoryType.Perk or CategoryType.Ability) || RemainingUses <= 0)
        {
            return NotConsumed;
        }

        RemainingUses--;
        cloud.UpdateItemUses(ItemId, left => SetUses(left.RemainingUses));
        OnItemConsumed.Raise();
        return RemainingUses;
    }

    /// <summary>To whole seconds, in UTC unless the text names a zone; without a text, the earliest date.</summary>
    private static DateTimeOffset ReadDate(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? DateTimeOffset.FromUnixTimeSeconds(date.ToUnixTimeSeconds())
            : DateTimeOffset.MinValue;
}
