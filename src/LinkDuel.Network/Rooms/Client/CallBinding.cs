namespace LinkDuel.Network.Rooms.Client;

/// <summary>
/// A remote call's typed handler. <paramref name="Prepare"/> gives null when the arguments do not fit it.
/// </summary>
internal sealed record CallBinding(Predicate<RoomPlayer>? Accept, Func<NetValue[], Action?> Prepare);
