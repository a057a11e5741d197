namespace LinkDuel.Game.Match.Players;

/// <summary>Who a player is, and what they bring to a match.</summary>
public sealed record PlayerProfileInfo
{
    public static Color OwnSide { get; } = new(0, 168 / 255f, 236 / 255f, 1);

    public static Color OtherSide { get; } = new(1, 0, 0, 1);

    public required string PlayerName { get; init; }

    public required Picture AvatarIcon { get; init; }

    /// <summary>The player's key, once there is one.</summary>
    public int PlayerIndex { get; init; } = -1;

    public Color PlayerColor { get; init; } = OwnSide;

    public Color EnemyColor { get; init; } = OtherSide;

    public int CharacterIndex { get; init; } = ItemKeys.DefaultCharacter;

    public int BoosterIndex { get; init; } = ItemKeys.DefaultBooster;

    public int AbilityIndex { get; init; } = ItemKeys.DefaultAbility;

    public int PerkIndex { get; init; } = ItemKeys.DefaultPerk;

    /// <summary>The round trip to the room service, in milliseconds.</summary>
    public int Ping { get; init; }
}
