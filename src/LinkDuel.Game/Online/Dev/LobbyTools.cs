/*
 * Puts a wrench button on the screen that opens a popup of lobby tools, which call straight into
 * LobbyManager and its matchmaker. The league switch reads its state once, when the tools are
 * built, and from then on writes each change to MixerSetByLeague.
 */
using LinkDuel.Game.Online.Lobby;

namespace LinkDuel.Game.Online.Dev;

/// <summary>
/// The developer's corner of the play screen: the lobby's own queue, the league toggle and the backend.
/// </summary>
public sealed class LobbyTools : Node
{
    private static readonly Vector2 ButtonPlace = new(-126, -96);

    public LobbyTools(LobbyManager lobby)
    {
        var popup = new Popup("Lobby", 220, 262);
        popup.Cancelled = popup.Hide;
        var league = new Switch
        {
            Name = "League rules",
            IsOn = lobby.MatchMaker.MixerSetByLeague,
            Changed = isOn => lobby.MatchMaker.MixerSetByLeague = isOn,
        };
        popup.Body.Add(new Column(gap: 7)
        {
            new Row(gap: 12) { new Label("League rules", TextStyles.Label), league },
            Tool("Find match", lobby.FindMatch),
            Tool("Backend", () => Stage.Nodes.Single<BackendDebug>()?.Show()),
            Tool("Disconnect", lobby.DisconnectFromRoomService),
            Tool("Reconnect", lobby.Reconnect),
        }).Position = new Vector2(0, -14);
        Add(new IconButton(Icons.Wrench, Hue.Night, 26) { Name = "DEV", Position = ButtonPlace, Clicked = popup.Show });
        Add(popup);

        // The delegates run in order, so the popup is hidden before the tool acts and does not
        // stay open beside what the tool shows, such as the backend panel.
        SlabButton Tool(string text, Action run) => new(text, Hue.Night, 160, 32) { Clicked = popup.Hide + run };
    }
}
