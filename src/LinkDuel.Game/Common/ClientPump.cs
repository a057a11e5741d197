using LinkDuel.Engine.Sound;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Common;

/// <summary>Ties the clients, which know no engine, to the step and to the scene loads.</summary>
internal sealed class ClientPump(RoomClient rooms, BackendClient backend, AudioEngine audio) : Node
{
    /// <summary>
    /// The backend's replies handled in a step. Several come at once when the menu opens, and some build a part of it,
    /// which took a step of 20 to 40 ms when they were handled together.
    /// </summary>
    private const int RepliesAStep = 1;

    protected override void Awake()
    {
        Own(rooms);
        rooms.Scenes.UseLoader(Stage.Scenes.Load);
        rooms.Scenes.MayFollow = static scene => scene == Constants.Scenes.MultiplayerGame;
        Stage.Scenes.Loaded.Subscribe(this, scene => rooms.Scenes.NotifyLoaded(scene.Name));
        Stage.Receiving.Subscribe(this, () =>
        {
            rooms.Receive(Stage.Clock.RealTime);
            backend.Receive(RepliesAStep);
        });
        Stage.Sending.Subscribe(this, () =>
        {
            rooms.Send();
            audio.Update(Clock.StepSeconds);
        });
    }
}
