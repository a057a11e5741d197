using LinkDuel.Network.Backend;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>Which backend title this build plays on, and the version that two players must share to meet.</summary>
public sealed record BackendSetup
{
    /// <summary>Selects the development title, and allows the developers' sign-in identities.</summary>
    public bool IsDevelopmentEnv { get; init; } = true;

    public string GameVersion { get; init; } = "1.0";

    /// <summary>What room tokens are asked for.</summary>
    public string RoomAppId { get; init; } = "link-duel";

    public string TitleId => IsDevelopmentEnv ? Titles.Development : Titles.Production;

    public string EnvironmentName => IsDevelopmentEnv ? "Development" : "Production";
}
