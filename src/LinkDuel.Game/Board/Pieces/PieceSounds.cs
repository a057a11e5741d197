namespace LinkDuel.Game.Board.Pieces;

/// <summary>The sounds of one piece.</summary>
public sealed record PieceSounds(
    SoundScriptable StartLink,
    SoundScriptable LinkItem,
    SoundScriptable DeselectItem,
    SoundScriptable CollectItem,
    SoundScriptable ExecuteItem)
{
    public static PieceSounds Standard { get; } =
        new("link_start", "link_step", "link_back", "collect", "link_execute");

    /// <summary>These sounds, but for those that a look brings along.</summary>
    public PieceSounds With(ScriptableGridItem look) => new(
        look.StartLink ?? StartLink,
        look.LinkItem ?? LinkItem,
        look.DeselectItem ?? DeselectItem,
        look.CollectItem ?? CollectItem,
        look.ExecuteItem ?? ExecuteItem);
}
