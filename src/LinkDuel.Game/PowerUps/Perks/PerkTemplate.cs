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
[JsonDerivedType(typeof(DestroyTemplate), "destroy")]
public abstract record PerkTemplate : IEquippable
{
    public required int Key { get; init; }

    public required ScriptablePerk PerkScriptable { get; init; }

    /// <summary>Ends the sentence that tells of the opponent's perk.</summary>
    public required string Info { get; init; }

    CategoryType IEquippable.Category => CategoryType.Perk;

    public ItemCardData Card => PerkScriptable;

    /// <summary>The item indexes in this record, which must all name pieces.</summary>
    public virtual IEnumerable<int> ItemsNamed() => [];

    /// <summary>Makes a player's own perk for one match.</summary>
    public abstract Perk Create(MatchContext match, NetworkPlayer owner);
}
