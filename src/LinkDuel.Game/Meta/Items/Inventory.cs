namespace LinkDuel.Game.Meta.Items;

/// <summary>The player's items.</summary>
public sealed class Inventory : Node
{
    public Inventory(GameServices services)
    {
    }
}
