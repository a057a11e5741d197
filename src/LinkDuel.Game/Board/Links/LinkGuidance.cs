namespace LinkDuel.Game.Board.Links;

/// <summary>
/// How a tutorial steers the board while it leads the player's hand. Left alone, it allows everything.
/// </summary>
public sealed class LinkGuidance
{
    /// <summary>While set, the pieces' selectable marks are the tutorial's, and the board leaves them alone.</summary>
    public bool IsForceLinking { get; set; }

    /// <summary>Whether a complete link may show the execute button.</summary>
    public bool AllowExecute { get; set; } = true;

    /// <summary>Raised on the acting client when a link has earned an extra move.</summary>
    public Signal ExtraMoveEarned { get; } = new();
}
