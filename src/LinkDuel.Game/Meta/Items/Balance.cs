namespace LinkDuel.Game.Meta.Items;

/// <summary>A count of coins kept on this side only. The coins that are shown and spent are the backend's.</summary>
public sealed class Balance
{
    public int Coins { get; set; }

    /// <returns>The coins after the change.</returns>
    public int ChangeCoins(int amount) => Coins += amount;
}
