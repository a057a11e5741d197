using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>A kind of perk.</summary>
public record PerkTemplate : IEquippable
{
    public required int Key { get; init; }

    public required ScriptablePerk PerkScriptable { get; init; }

    /// <summary>Ends the sentence that tells of the opponent's perk.</summary>
    public required string Info { get; init; }

    CategoryType IEquippable.Category => CategoryType.Perk;

    public ItemCardData Card => PerkScriptable;

    public virtual Perk Create(MatchContext match, NetworkPlayer owner) => new(this, owner);
}
