using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.PowerUps;

/// <summary>What the designer's data of a perk and of a square ability have in common.</summary>
public abstract record PowerTemplate : IEquippable
{
    public required int Key { get; init; }

    /// <summary>Ends the sentences of the hints that tell a player what it does.</summary>
    public required string Info { get; init; }

    public abstract CategoryType Category { get; }

    public abstract ItemCardData Card { get; }

    public virtual IEnumerable<int> ItemsNamed() => [];
}
