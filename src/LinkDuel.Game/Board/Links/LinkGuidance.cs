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

    /// <summary>Raised at once for each tile that joins or leaves the link.</summary>
    public Signal LinkChanged { get; } = new();

    /// <summary>Raised on the acting client when a link has earned an extra move.</summary>
    public Signal ExtraMoveEarned { get; } = new();
}
