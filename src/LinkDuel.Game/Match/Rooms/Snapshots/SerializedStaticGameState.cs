namespace LinkDuel.Game.Match.Rooms.Snapshots;

/// <summary>What never changes in a bot match. Its members are stored under these names, in this order.</summary>
internal sealed record SerializedStaticGameState(IReadOnlyList<SerializedStaticPlayerData> PlayerDatas);

/// <summary>Who a player of a bot match is.</summary>
internal sealed record SerializedStaticPlayerData(
    int PlayerIndex,
    bool IsAI,
    int CharacterIndex,
    int BoosterIndex,
    int AbilityIndex,
    int PerkIndex,
    string PlayerName,
    int SpriteIndex = 0);
