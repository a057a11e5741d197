using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Network.Rooms.Hosting;

/// <summary>
/// Properties that several players can write. Each entry counts against whoever wrote it last, so that nobody can use
/// up the space that another needs, or get another dropped for its own excess.
/// </summary>
/// <param name="bytesPerWriter">What one player may hold.</param>
internal sealed class SharedProperties(int bytesPerWriter)
{
    private readonly Dictionary<PropertyKey, string> writers = [];

    public PropertyTable Table { get; } = [];

    /// <returns>False, with nothing written, when many writers have filled the table between them.</returns>
    /// <exception cref="ProtocolException">The writer would hold more than its share.</exception>
    public bool TryWrite(string userId, PropertyTable changes)
    {
        var (own, all) = (changes.Size, changes.Size);
        foreach (var entry in Table)
        {
            var kept = changes.ContainsKey(entry.Key) ? 0 : PropertyTable.SizeOf(entry);
            own += writers[entry.Key] == userId ? kept : 0;
            all += kept;
        }

        if (own > bytesPerWriter)
        {
            throw new ProtocolException("too many properties");
        }

        if (all > bytesPerWriter * RoomLimits.SharesPerTable)
        {
            return false;
        }

        foreach (var (key, value) in changes)
        {
            (Table[key], writers[key]) = (value, userId);
        }

        return true;
    }
}
