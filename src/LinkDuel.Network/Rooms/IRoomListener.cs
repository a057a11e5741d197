namespace LinkDuel.Network.Rooms;

/// <summary>
/// The room service's notifications; implement the ones you need. They are raised inside
/// <see cref="RoomClient.Receive"/>, never within the call that caused them.
/// </summary>
public interface IRoomListener
{
    /// <summary>Ready to create or join a room: after connecting, in offline mode, and after leaving a room.</summary>
    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    /// <summary>The whole list, each time.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) { }

    void OnCreatedRoom() { }

    void OnCreateRoomFailed(JoinError error) { }

    /// <summary>The room's networked objects are built right after this, in the same step.</summary>
    void OnJoinedRoom() { }

    void OnJoinRoomFailed(JoinError error) { }

    void OnJoinRandomFailed(JoinError error) { }

    /// <summary>The answer to <see cref="RoomClient.LeaveRoom"/>; a lost connection does not raise it.</summary>
    void OnLeftRoom() { }

    /// <summary>A newcomer joined, or an inactive player came back.</summary>
    void OnPlayerEnteredRoom(RoomPlayer player) { }

    /// <summary>Raised once for each departure, after the master has switched.</summary>
    void OnPlayerLeftRoom(RoomPlayer player) { }

    void OnMasterClientSwitched(RoomPlayer newMaster) { }

    void OnRoomPropertiesUpdate(PropertyTable changed) { }

    void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed) { }

    void OnEvent(RoomEvent roomEvent) { }

    void OnPlayerReady(RoomPlayer player) { }

    void OnFinishedMyTurn(RoomPlayer player) { }
}
