/*
 * Carries one catalog entry as read-only data with defaults for every field, so GameItems can
 * answer for an unknown id with an entry that has just the id set.
 */
namespace LinkDuel.Game.Meta.Items;

/// <summary>One item of the backend's catalog.</summary>
public sealed record GameItem
{
    public string ItemId { get; init; } = "";

    public string ItemClass { get; init; } = "";

    public string CatalogVersion { get; init; } = "";

    public string DisplayName { get; init; } = "";

    /// <summary>In coins.</summary>
    public int Price { get; init; }

    public bool IsConsumable { get; init; }

    /// <summary>The uses that one unit grants.</summary>
    public int UsageCount { get; init; }

    public bool CanBecomeCharacter { get; init; }

    public bool IsStackable { get; init; }

    public bool IsTradable { get; init; }

    public bool IsLimitedEdition { get; init; }

    /// <summary>
    /// Worked out anew from ItemClass; a class that ItemClasses does not list gives Empty.
    /// </summary>
    public CategoryType Type => ItemClasses.TypeOf(ItemClass);
}
