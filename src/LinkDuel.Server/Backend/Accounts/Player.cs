using LinkDuel.Network.Backend;

namespace LinkDuel.Server.Backend.Accounts;

/// <summary>A player's row. A change lasts once <see cref="Players.Save"/> has written it.</summary>
internal sealed class Player
{
    private const string EntityType = "title_player";

    /// <summary>The row's key, which also tells who signed up first. It never leaves the server.</summary>
    public required long Key { get; init; }

    public required string Title { get; init; }

    public required string PlayerId { get; init; }

    public required string EntityId { get; init; }

    public required string DisplayName { get; set; }

    public int Coins { get; set; }

    public int Trophies { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    public int Draws { get; set; }

    public int WinStreak { get; set; }

    public EntityKey Entity => EntityOf(EntityId);

    public static EntityKey EntityOf(string entityId) => new(entityId, EntityType);
}
