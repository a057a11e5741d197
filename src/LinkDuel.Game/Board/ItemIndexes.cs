namespace LinkDuel.Game.Board;

/// <summary>
/// The numbers that name what to put on a tile: 0 to 99 are places in the rule set's list of colours, higher ones are
/// the keys of special pieces, and negative ones are power-ups.
/// </summary>
public static class ItemIndexes
{
    public const int MasterColor = 0;
    public const int GuestColor = 1;
    public const int FirstNeutral = 2;
    public const int FirstSpecial = 100;

    public const int Propeller = -1;
    public const int HorizontalRocket = -2;
    public const int VerticalRocket = -3;
    public const int Bomb = -4;
    public const int DiscoBall = -5;

    /// <summary>The colours that belong to nobody, and so have the same type on every client.</summary>
    public static IReadOnlyList<int> Neutrals { get; } = [2, 3, 4];

    public static bool IsColor(int index) => index is >= 0 and < FirstSpecial;
}
