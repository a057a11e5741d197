using LinkDuel.Game.Meta.Items;

namespace LinkDuel.Game.Meta.Loadout;

/// <summary>What the menu calls a kind of item, and how it explains it.</summary>
internal sealed record KindTexts(string Title, string Explanation, Picture Icon)
{
    public static KindTexts Of(CategoryType kind) => kind switch
    {
        CategoryType.Booster =>
            new("Boosters", "Collect your own colour to charge your booster, then let it loose.", "pieces/star"),
        CategoryType.Ability =>
            new("Abilities", "Link four pieces into a square to fire your ability.", Icons.Square),
        _ => new("Perks", "Arm your perk on your turn, then tap the board to use it.", Icons.Finger),
    };
}
