namespace LinkDuel.Game.Meta.Profile;

/// <summary>The player's nickname.</summary>
public sealed class NicknameManager : Node
{
    public NicknameManager(GameServices services)
    {
    }

    public string Nickname { get; } = "";
}
