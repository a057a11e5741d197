using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>The card of a perk or a square ability.</summary>
public sealed record ScriptablePerk : ItemCardData;
