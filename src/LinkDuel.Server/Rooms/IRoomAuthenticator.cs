namespace LinkDuel.Server.Rooms;

/// <summary>Decides who may use the room service. Called from many threads.</summary>
public interface IRoomAuthenticator
{
    /// <summary>Whether the token is a live one, issued to this very player.</summary>
    bool IsRoomTokenValid(string username, string token);
}
