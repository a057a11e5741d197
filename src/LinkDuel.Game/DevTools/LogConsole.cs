namespace LinkDuel.Game.DevTools;

/// <summary>The game's log, newest line first.</summary>
public sealed class LogConsole(LogHistory history) : DevPanel("Log")
{
    protected override IEnumerable<PanelLine> Lines() => history.Lines.Reverse();
}
