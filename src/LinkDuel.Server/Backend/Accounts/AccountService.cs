/*
 * Ties a device or custom identity to a player and hands out the secrets that stand for that
 * player afterwards. Login finds the player by title and hashed identity, or creates one, and
 * issues a session ticket. Later requests pass that ticket to Authenticate, and the player it
 * returns is what IssueRoomToken and Rename work on. Input that breaks a rule ends in a Refusal
 * before anything is stored.
 */
using System.Net;
using LinkDuel.Network.Backend;
using LinkDuel.Network.Backend.Wire;
using LinkDuel.Server.Backend.Items;

namespace LinkDuel.Server.Backend.Accounts;

/// <summary>Signs players up and in, and tells who is calling.</summary>
internal sealed class AccountService(Players players, Credentials credentials, Inventory inventory, TitleData data)
{
    private const int StartingCoins = 500;
    private const int MaxIdLength = 256;
    private const int MinNameLength = 3;
    private const int MaxNameLength = 25;

    public LoginResult Login(LoginRequest request)
    {
        if (request.TitleId is not (Titles.Development or Titles.Production))
        {
            throw Refusal.Invalid("\"titleId\" must be \"dev\" or \"prod\".");
        }

        if (request.Kind is not (LoginKinds.Custom or LoginKinds.Android or LoginKinds.Ios))
        {
            throw Refusal.Invalid("\"kind\" must be \"custom\", \"android\" or \"ios\".");
        }

        Refusal.UnlessLength(request.Id, "id", 1, MaxIdLength);
        // The kind is part of the hash, so the id "abc" from Android and the same id from iOS are
        // two players. The title is matched separately, which keeps accounts in "dev" and "prod"
        // apart.
        byte[] identity = Credentials.Hash($"{request.Kind}:{request.Id}");
        Player player = players.Find(request.TitleId, identity) ?? SignUp(request.TitleId, identity);
        string ticket = credentials.Issue(CredentialKind.Session, player);
        return new LoginResult(player.PlayerId, player.Entity.Id, player.Entity.Type, ticket);
    }

    public Player Authenticate(string? sessionTicket) =>
        credentials.FindOwner(CredentialKind.Session, sessionTicket ?? "")
        ?? throw new Refusal(HttpStatusCode.Unauthorized, "The session is missing, unknown or expired.");

    /// <summary>This server has one room service, so the application id chooses nothing.</summary>
    public RoomTokenReply IssueRoomToken(Player player, RoomTokenRequest request)
    {
        Refusal.UnlessLength(request.AppId, "appId", 0, MaxIdLength);
        return new RoomTokenReply(credentials.Issue(CredentialKind.RoomToken, player));
    }

    public DisplayNameChange Rename(Player player, DisplayNameChange change)
    {
        Refusal.UnlessLength(change.DisplayName, "displayName", MinNameLength, MaxNameLength);
        if (change.DisplayName.Any(char.IsControl))
        {
            throw Refusal.Invalid("\"displayName\" must have no control characters.");
        }

        // A leaderboard row of nothing but spaces names nobody.
        if (string.IsNullOrWhiteSpace(change.DisplayName))
        {
            throw Refusal.Invalid("\"displayName\" must not be blank.");
        }

        // The checks come first, so a refused name leaves the player object as it was. The new
        // name is lost unless Save follows.
        player.DisplayName = change.DisplayName;
        players.Save(player);
        return change;
    }

    /// <summary>The tutorial hands out the starter items before any sign-in, so an account is born with them.</summary>
    private Player SignUp(string title, byte[] identity)
    {
        // The row must come first: Create returns the player with the Key that the database
        // assigned, and the coins are already in it.
        Player player = players.Create(title, identity, StartingCoins);
        foreach (CatalogItem item in data.Catalog.Where(item => item.IsStarter))
        {
            inventory.Unlock(player, item);
            inventory.Grant(player, item);
        }

        return player;
    }
}
