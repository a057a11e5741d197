using System.Text.Json.Serialization;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.PowerUps.Perks;

namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>The designer's data of a square ability.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(ClearTilesTemplate), "clear")]
[JsonDerivedType(typeof(SpawnItemsTemplate), "spawnItems")]
[JsonDerivedType(typeof(SpawnBlueTemplate), "spawnBlue")]
[JsonDerivedType(typeof(ReplaceColorTemplate), "replaceColor")]
public abstract record AbilityTemplate : IEquippable
{
    public required int Key { get; init; }

    public required ScriptablePerk Scriptable { get; init; }

    /// <summary>Ends the sentences that tell what a square does.</summary>
    public required string Info { get; init; }

    CategoryType IEquippable.Category => CategoryType.Ability;

    public ItemCardData Card => Scriptable;

    /// <summary>The item indexes in this record, which must all name pieces.</summary>
    public virtual IEnumerable<int> ItemsNamed() => [];

    /// <summary>Makes a player's own ability for one match.</summary>
    public abstract SquareAbility Create(MatchContext match, NetworkPlayer owner);
}
