namespace LinkDuel.Game.Online.SignIn;

/// <summary>The signed-in identity.</summary>
public sealed class BackendAuth : Node
{
    public BackendAuth(GameServices services)
    {
    }
}
