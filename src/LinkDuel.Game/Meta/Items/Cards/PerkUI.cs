namespace LinkDuel.Game.Meta.Items.Cards;

/// <summary>The square card of a perk or a square ability.</summary>
public sealed class PerkUI(float width) : ItemCard(width, Aspect)
{
    public const float Aspect = 1.04f;
}
