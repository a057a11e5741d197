using LinkDuel.Engine.Haptics;
using LinkDuel.Engine.Sound;
using LinkDuel.Engine.Storage;
using LinkDuel.Game.Online.Analytics;
using LinkDuel.Game.Online.SignIn;
using LinkDuel.Network.Backend.Transport;
using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Game;

/// <summary>Everything that a game gets from outside: from the desktop program, or from a test.</summary>
public sealed record GameHost
{
    public required ILogger Log { get; init; }

    public required SettingsStore Settings { get; init; }

    /// <summary>Signs the player in, so it is a secret: it is never logged or shown.</summary>
    public required string DeviceId { get; init; }

    public required IRoomConnector RoomConnector { get; init; }

    public required IBackendTransport BackendTransport { get; init; }

    /// <summary>Seeds the local generator.</summary>
    public required int Seed { get; init; }

    public Platform Platform { get; init; } = Platform.Linux;

    public BackendSetup BackendSetup { get; init; } = new();

    /// <summary>Where analytics events go; null for files in <see cref="ProfileFolder"/>.</summary>
    public AnalyticsServices? Analytics { get; init; }

    /// <summary>Whether the developers' tools are offered.</summary>
    public bool IsDev { get; init; }

    /// <summary>Where the game may keep files of this player; null to keep none.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>The date and the time of day. Whatever is timed within the game uses the stage's clock.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public IAudioOutput AudioOutput { get; init; } = new SilentAudioOutput();

    public IHaptics Haptics { get; init; } = new SilentHaptics();

    /// <summary>Leaves the device identifier out.</summary>
    public override string ToString() => nameof(GameHost);
}
