namespace LinkDuel.Game;

/// <summary>What the game runs on, which decides how the player is signed in.</summary>
public enum Platform
{
    Linux,
    MacPlayer,
    MacEditor,
    WindowsPlayer,
    WindowsEditor,
    Android,
    Ios,
}
