using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>
/// What a room replays to everyone who joins: its networked objects and cached events, in their order.
/// </summary>
internal sealed class RoomCache
{
    private const int EntryOverhead = 64;

    private readonly List<Relayed> entries = [];

    public IReadOnlyList<Relayed> Entries => entries;

    public bool HasObject(int viewId) => entries.Exists(entry => IsObject(entry, viewId));

    public bool RemoveObject(int viewId) => entries.RemoveAll(entry => IsObject(entry, viewId)) > 0;

    /// <param name="isSeated">Whether an actor still has a seat in the room.</param>
    public void Add(Relayed entry, Predicate<int> isSeated)
    {
        var own = entries.Where(kept => kept.Sender == entry.Sender).Sum(SizeOf) + SizeOf(entry);
        if (own > RoomLimits.MaxKeptBytes)
        {
            throw new ProtocolException("too many objects and cached events");
        }

        // Objects outlive their owners' seats, so a client could otherwise fill a room by joining again and again.
        // What those who have left for good keep makes way then, so that nobody is dropped for another's excess.
        if (entries.Sum(SizeOf) + SizeOf(entry) > RoomLimits.MaxKeptBytes * RoomLimits.MaxPlayers)
        {
            entries.RemoveAll(kept => !isSeated(kept.Sender));
        }

        entries.Add(entry);
    }

    /// <param name="mayRemove">Whether the remover may take out what this actor cached.</param>
    public void RemoveEvents(RaiseEvent filter, Predicate<int> mayRemove) => entries.RemoveAll(entry =>
        entry.Body is RaiseEvent cached && cached.Code == filter.Code && mayRemove(entry.Sender)
        && cached.Content.AsSpan().StartsWith(filter.Content));

    private static bool IsObject(Relayed entry, int viewId) => entry.Body is Spawn spawn && spawn.ViewId == viewId;

    private static int SizeOf(Relayed entry) => EntryOverhead + entry.Body switch
    {
        Spawn spawn => ((NetValue)spawn.Resource).Size + spawn.Data.Sum(value => value.Size),
        RaiseEvent cached => cached.Content.Sum(value => value.Size),
        _ => 0,
    };
}
