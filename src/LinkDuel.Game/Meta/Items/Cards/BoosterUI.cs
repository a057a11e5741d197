namespace LinkDuel.Game.Meta.Items.Cards;

/// <summary>A booster's card, which is taller than it is wide.</summary>
public sealed class BoosterUI(float width) : ItemCard(width, Aspect)
{
    public const float Aspect = 1.2f;
}
