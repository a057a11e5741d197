/*
 * Ties a square ability's stored data to the object that plays it. The "kind" value in the JSON
 * selects the concrete record, so "clear" gives a ClearTilesTemplate, and Create then builds an
 * ability bound to one match and player. A further template needs its own JsonDerivedType entry to
 * be read through this type.
 */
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
public abstract record AbilityTemplate : PowerTemplate
{
    public required ScriptablePerk Scriptable { get; init; }

    public override CategoryType Category => CategoryType.Ability;

    public override ItemCardData Card => Scriptable;

    /// <summary>Makes a player's own ability for one match.</summary>
    public abstract SquareAbility Create(MatchContext match, NetworkPlayer owner);
}
