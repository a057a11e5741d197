using System.Text.Json;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.Match.Rooms.Snapshots;

/// <summary>
/// Keeps a bot match in its room's properties. There is no second client to ask after a lost connection, so the match
/// is rebuilt from these.
/// </summary>
internal sealed class MatchSnapshots(MatchContext match)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private bool KeepsSnapshots => match.Rooms.IsMasterClient && match.RoomInfo.SelectedRoomType == RoomType.PvAI;

    private IEnumerable<NetworkPlayer> Players => match.RoomInfo.NetworkPlayers.Values.OrderBy(each => each.PlayerKey);

    public void SaveStaticRoomData()
    {
        if (KeepsSnapshots)
        {
            match.Stage.Log.LogDebug("Saving Static Data!");
            Write(Constants.Key.StaticGameState, new SerializedStaticGameState([.. Players.Select(Describe)]));
        }
    }

    public void SaveVariableRoomData()
    {
        if (!KeepsSnapshots)
        {
            return;
        }

        match.Stage.Log.LogDebug("Saving Variable Data!");
        var director = match.Director;
        Write(Constants.Key.VariableGameState, new SerializedVariableGameState(
            match.Grid.SyncedGrid,
            director.Turns.CurrentPlayerIndex,
            director.Turns.StartingPlayerIndex,
            director.CurrentRound,
            director.TimeLeft,
            [.. Players.Select(player => player.Counters)]));
    }

    /// <summary>Puts the saved match back, and says whether the room held a sound one.</summary>
    public bool RestoreGameState()
    {
        match.Stage.Log.LogInformation("RestoreGameState()");
        if (Read<SerializedStaticGameState>(Constants.Key.StaticGameState) is not { PlayerDatas: var who }
            || Read<SerializedVariableGameState>(Constants.Key.VariableGameState) is not { } state
            || who.Count != state.PlayerDatas.Count
            || !who.Select(saved => saved?.PlayerIndex).SequenceEqual(Players.Select(each => (int?)each.PlayerKey))
            || !match.RoomInfo.NetworkPlayers.ContainsKey(state.CurrentPlayerIndex))
        {
            return false;
        }

        foreach (var (saved, counters) in who.Zip(state.PlayerDatas))
        {
            RestoreProfile(saved);
            match.RoomInfo.NetworkPlayers[saved.PlayerIndex].Counters = counters;
        }

        var director = match.Director;
        director.Turns.CurrentPlayerIndex = state.CurrentPlayerIndex;
        director.Turns.StartingPlayerIndex = state.StartingPlayerIndex;
        director.Rounds.Current = state.CurrentRound;

        // A turn that was saved after its last move has only its end left.
        var hasMoves = match.RoomInfo.NetworkPlayers[state.CurrentPlayerIndex].Moves > 0;
        director.Clock.TimeLeft = hasMoves ? state.TimeLeft : 0;
        match.Grid.SyncedGrid = state.Grid;
        return true;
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
            // The snapshot holds no picture, but a bot's face goes with its name.
            var face = match.Prefabs.BotProfilesDict.Values.FirstOrDefault(avatar => avatar.Name == saved.PlayerName);
            match.RoomInfo.OpponentPlayerInfo = profile with { AvatarIcon = face?.Picture ?? profile.AvatarIcon };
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
