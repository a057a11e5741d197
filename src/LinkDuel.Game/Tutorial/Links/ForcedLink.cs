using LinkDuel.Game.Board;

namespace LinkDuel.Game.Tutorial.Links;

/// <summary>One exact link that a lesson asks for.</summary>
/// <param name="Cells">In the order in which they are to be linked.</param>
public sealed record ForcedLink(params Cell[] Cells)
{
    /// <summary>The seconds before it is asked for, at the least.</summary>
    public float Delay { get; init; }

    /// <summary>What the guide says, if anything.</summary>
    public string? Text { get; init; }

    /// <summary>What is written over the turn timer.</summary>
    public string TimerText { get; init; } = "";

    /// <summary>Whether the turn clock stands still while the link is waited for, after the delay.</summary>
    public bool PausesTimer { get; init; }

    /// <summary>Whether the cells may be linked in any order, as the corners of a square may.</summary>
    public bool IsInAnyOrder { get; init; }

    /// <summary>The type of the pieces that light up all over the board once the link is complete.</summary>
    public int? HighlightAtGo { get; init; }
}
