using System.Text.Json;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Match.Rooms.Snapshots;

/// <summary>
/// Keeps a match in its room's properties, for a client that comes back. A bot match is saved as it goes, since there
/// is no second client to ask.
/// </summary>
internal sealed class MatchSnapshots(MatchContext match)
{
    private static readonly JsonSerializerOptions Json = SnapshotJson.Default.Options;

    private bool KeepsSnapshots => match.Rooms.IsMasterClient && match.RoomInfo.SelectedRoomType == RoomType.PvAI;

    private IEnumerable<NetworkPlayer> Players => match.RoomInfo.PlayersByKey;

    public void SaveStaticRoomData()
    {
        if (KeepsSnapshots)
        {
            match.Stage.Log.LogDebug("Saving Static Data!");
            Write(Constants.Key.StaticGameState, new SerializedStaticGameState([.. Players.Select(Describe)]));
        }
    }

    /// <summary>A move that is under way cannot be saved, so the snapshot from before it stands.</summary>
    public void SaveBotMatch()
    {
        if (KeepsSnapshots
            && match.Director is { IsTimeUp: false, Turns.IsBetweenTurns: false, CurrentPlayer.Moves: > 0 }
            && match.Controller is { IsExecuting: false, TileLink.Count: 0 })
        {
            SaveVariableRoomData();
        }
    }

    public void SaveVariableRoomData()
    {
        match.Stage.Log.LogDebug("Saving Variable Data!");
        Write(Constants.Key.VariableGameState, SerializedVariableGameState.Of(match));
    }

    /// <summary>Puts back who plays a bot match, and says whether the room held a sound record of that.</summary>
    public bool RestoreGameState()
    {
        match.Stage.Log.LogInformation("RestoreGameState()");
        if (Read<SerializedStaticGameState>(Constants.Key.StaticGameState) is not { PlayerDatas: var who }
            || !who.Select(saved => saved?.PlayerIndex).SequenceEqual(Players.Select(each => (int?)each.PlayerKey)))
        {
            return false;
        }

        foreach (var saved in who)
        {
            RestoreProfile(saved);
        }

        return true;
    }

    /// <summary>Puts back where the match stands, and says whether the room held a sound record of that.</summary>
    public bool RestoreMatch()
    {
        match.RoomManager.SetSyncedSeed();
        return Read<SerializedVariableGameState>(Constants.Key.VariableGameState)?.TryApplyTo(match) == true;
    }

    private static SerializedStaticPlayerData Describe(NetworkPlayer player) => new(
        player.PlayerKey,
        player.IsAI,
        player.Profile.CharacterIndex,
        player.Profile.BoosterIndex,
        player.Profile.AbilityIndex,
        player.Profile.PerkIndex,
        player.Profile.PlayerName);

    private void RestoreProfile(SerializedStaticPlayerData saved)
    {
        var profile = match.RoomInfo.Profiles.Create(
            saved.PlayerName, saved.CharacterIndex, saved.BoosterIndex, saved.AbilityIndex, saved.PerkIndex);
        if (saved.IsAI)
        {
            match.RoomInfo.OpponentPlayerInfo = profile;
        }
        else
        {
            match.RoomInfo.LocalPlayerInfo = profile;
        }
    }

    private void Write<T>(string key, T snapshot) =>
        match.Rooms.CurrentRoom?.SetProperty(key, JsonSerializer.Serialize(snapshot, Json));

    private T? Read<T>(string key)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(match.Rooms.CurrentRoom?.Properties.GetText(key) ?? "", Json);
        }
        catch (JsonException exception)
        {
            match.Stage.Log.LogWarning("The room's {Snapshot} cannot be read: {Reason}", key, exception.Message);
            return null;
        }
    }
}
