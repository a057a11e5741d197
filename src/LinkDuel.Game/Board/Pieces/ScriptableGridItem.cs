namespace LinkDuel.Game.Board.Pieces;

/// <summary>What a piece looks and sounds like, what it links with and what it is worth.</summary>
public sealed record ScriptableGridItem
{
    public required Picture Icon { get; init; }

    /// <summary>Pieces of one type link. A colour's type is its place in the rule set's list.</summary>
    public required int Type { get; init; }

    /// <summary>Tells apart pieces that link alike.</summary>
    public int ItemId { get; init; }

    public Picture Shadow { get; init; } = "pieces/shadow";

    public Picture Glow { get; init; } = "fx/glow";

    public Color Color { get; init; } = Color.White;

    public int Bonus { get; init; } = 1;

    public SoundScriptable? StartLink { get; init; }

    public SoundScriptable? LinkItem { get; init; }

    public SoundScriptable? DeselectItem { get; init; }

    public SoundScriptable? CollectItem { get; init; }

    public SoundScriptable? ExecuteItem { get; init; }
}
