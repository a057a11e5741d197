namespace LinkDuel.Game.Meta.Items;

/// <summary>A booster, a square ability or a perk of the registry: what a player can take into a match.</summary>
public interface IEquippable : IKeyed
{
    CategoryType Category { get; }

    ItemCardData Card { get; }

    /// <summary>The item indexes in this record, which must all name pieces.</summary>
    IEnumerable<int> ItemsNamed();
}
