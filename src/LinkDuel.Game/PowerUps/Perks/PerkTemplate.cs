/*
 * Holds what the perks' data have in common. The JSON's "kind" picks the record, so "hammer" gives
 * a HammerTemplate, whose Create builds the perk; a new kind needs its own attribute here to be
 * read.
 */
using System.Text.Json.Serialization;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The designer's data of a perk.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(HammerTemplate), "hammer")]
[JsonDerivedType(typeof(MiniStarTemplate), "miniStar")]
[JsonDerivedType(typeof(CrossTemplate), "cross")]
[JsonDerivedType(typeof(SwapTemplate), "swap")]
[JsonDerivedType(typeof(DestroyPerkTemplate), "destroy")]
public abstract record PerkTemplate : PowerTemplate
{
    /// <summary>
    /// Required, so JSON without it fails to load. Card returns this same object.
    /// </summary>
    public required ScriptablePerk PerkScriptable { get; init; }

    public override CategoryType Category => CategoryType.Perk;

    public override ItemCardData Card => PerkScriptable;

    /// <summary>Makes a player's own perk for one match.</summary>
    public abstract Perk Create(MatchContext match, NetworkPlayer owner);
}
