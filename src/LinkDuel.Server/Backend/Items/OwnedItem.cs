namespace LinkDuel.Server.Backend.Items;

/// <summary>One inventory entry: everything that a player holds of one catalog item.</summary>
internal sealed record OwnedItem
{
    public required string ItemId { get; init; }

    public required string InstanceId { get; init; }

    public int Uses { get; init; }

    public long GrantedAt { get; init; }

    public long? ExpiresAt { get; init; }
}
