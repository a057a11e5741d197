using LinkDuel.Game.Match;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.PowerUps.Perks;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>A kind of square ability.</summary>
public record AbilityTemplate : IEquippable
{
    public required int Key { get; init; }

    public required ScriptablePerk Scriptable { get; init; }

    /// <summary>Ends the sentences that tell what a square does.</summary>
    public required string Info { get; init; }

    CategoryType IEquippable.Category => CategoryType.Ability;

    public ItemCardData Card => Scriptable;

    public virtual SquareAbility Create(MatchContext match) => new(this);
}
