using LinkDuel.Engine.Storage;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Sync;

/// <summary>
/// Named delays that end at the same moment for the whole room. The master announces their start and their end; the
/// other clients only mirror the countdown.
/// </summary>
public sealed class ActionManager(RoomClient rooms, SettingsStore settings) : Node, IUpdatable, IRoomListener
{
    private readonly List<Countdown> timers = [];
    private float timeStamp;
    private bool isInitialized;

    /// <summary>Raised with a timer's key when the master has ended it, on every client that had armed it.</summary>
    public Signal<string> EventFinished { get; } = new();

    /// <summary>The time scale that a slow motion returns to.</summary>
    public float GameSpeed { get; private set; } = 1;

    public bool IsRunning { get; private set; }

    /// <summary>Arms a timer, or winds it up again. It runs once the master's announcement arrives.</summary>
    public void StartEvent(string key, float seconds)
    {
        var timer = Find(key);
        if (timer is null)
        {
            timers.Add(timer = new Countdown(key));
        }

        timer.SecondsLeft = seconds;
        timeStamp = rooms.ServerTimestamp;
        if (!settings.IsNewUser)
        {
            Announce(Constants.Event.TimerStarted, timer);
        }
    }

    /// <summary>
    /// Runs a timer and waits for its end, on the master. Any other client waits to become the master, and then takes
    /// the timer over.
    /// </summary>
    public IEnumerable<Wait> WaitAsMaster(string key, float seconds)
    {
        StartEvent(key, seconds);
        if (!rooms.IsMasterClient)
        {
            yield return Wait.Until(() => rooms.IsMasterClient);
            StartEvent(key, seconds);
        }

        var timer = Find(key)!;
        yield return Wait.Until(() => !timers.Contains(timer));
    }

    public void SetGameSpeed(float value) => Stage.Clock.TimeScale = GameSpeed = value;

    public void SetFrameRate(int value) => Stage.Clock.TargetFrameRate = value;

    /// <summary>Only changes what the stream reports; the timers run on.</summary>
    public void Deinitialize() => isInitialized = false;

    /// <summary>Raises an event that those who join the room later get too.</summary>
    public void SendStartEvent(byte eventCode, params NetValue[] content) => rooms.RaiseEvent(
        eventCode, content, new() { Receivers = EventReceivers.All, Caching = EventCaching.AddToRoomCache });

    public void RemoveCachedStartEvent(float time) => rooms.RaiseEvent(
        Constants.Event.TimerStarted, [time, timeStamp], new() { Caching = EventCaching.RemoveFromRoomCache });

    /// <summary>Drops to a time scale, and eases back to the game's speed.</summary>
    public void SlowMotion(float value, float time)
    {
        Stage.Clock.TimeScale = value;
        this.TweenValue(value, GameSpeed, time, scale => Stage.Clock.TimeScale = scale, Ease.InCubic);
    }

    public void Update()
    {
        foreach (var timer in timers)
        {
            if (timer.IsStarted && (timer.SecondsLeft -= Stage.Clock.DeltaTime) <= 0)
            {
                timer.IsStarted = false;
                Announce(Constants.Event.TimerFinished, timer);
            }
        }
    }

    public void OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent.Sender != rooms.CurrentRoom?.MasterClientId)
        {
            return;
        }

        switch (roomEvent.Code, Find(roomEvent[0].AsText()))
        {
            case (Constants.Event.TimerPaused, _):
                IsRunning = false;
                break;
            case (Constants.Event.TimerStarted, { } timer):
                timer.IsStarted = true;
                break;
            case (Constants.Event.TimerFinished, { } timer):
                timers.Remove(timer);
                EventFinished.Raise(timer.Key);
                break;
        }
    }

    public void OnLeftRoom() => timers.Clear();

    public void OnDisconnected(DisconnectCause cause) => timers.Clear();

    protected override void Awake()
    {
        Own(rooms.Listen(this));
        Own(rooms.BindSceneView(ViewIds.Timers)).Stream(
            state => state.Write(IsRunning).Write(isInitialized),
            state => (IsRunning, isInitialized) = (state.ReadBool(), state.ReadBool()));
        isInitialized = true;
    }

    private Countdown? Find(string key) => timers.Find(timer => timer.Key == key);

    private void Announce(byte code, Countdown timer)
    {
        if (!rooms.IsMasterClient)
        {
            return;
        }

        foreach (var player in rooms.PlayerList)
        {
            var options = new RaiseEventOptions { TargetActors = [player.ActorNumber] };
            rooms.RaiseEvent(code, [timer.Key, timeStamp, timer.SecondsLeft], options);
        }
    }

    private sealed class Countdown(string key)
    {
        public string Key => key;

        public float SecondsLeft { get; set; }

        public bool IsStarted { get; set; }
    }
}
