namespace LinkDuel.Game.Meta.Items;

/// <summary>The kinds of item. Characters and the balance have no category in the inventory.</summary>
public enum CategoryType
{
    Booster,
    Perk,
    Character,
    Ability,
    Balance,
    OnFire,

    /// <summary>Marks the placeholder for an item that is not there, and a class that the game ignores.</summary>
    Empty,
}
