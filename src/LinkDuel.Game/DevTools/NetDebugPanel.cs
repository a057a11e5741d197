/*
 * Keeps the room client's traced messages in one growing text from Awake to OnDestroy, and splits
 * it into lines again for the panel.
 */
using System.Text;
using LinkDuel.Network.Rooms;
using LinkDuel.Network.Rooms.Wire;

namespace LinkDuel.Game.DevTools;

/// <summary>The room's messages, newest first.</summary>
public sealed class NetDebugPanel(RoomClient rooms) : DevPanel("Network")
{
    private const string Heading = "Debug:";
    private const int LongestText = 50_000;
    private const int ShownLines = 100;

    private readonly StringBuilder debugText = new(Heading);

    public string Text => debugText.ToString();

    public new void Log(string textToAdd)
    {
        // Tested before the new text is added, so the length can pass 50,000 once; the next call
        // then drops all but the heading.
        if (debugText.Length > LongestText)
        {
            debugText.Clear().Append(Heading);
        }

        debugText.Append('\n').Append(textToAdd);
    }

    protected override void Awake() => rooms.MessageTraced += Trace;

    protected override void OnDestroy() => rooms.MessageTraced -= Trace;

    /// <summary>
    /// A message with line breaks becomes several lines, and only one that starts with '&gt;' is
    /// blue.
    /// </summary>
    protected override IEnumerable<PanelLine> Lines() => Text.Split('\n').TakeLast(ShownLines).Reverse()
        .Select(static line => new PanelLine(line, line.StartsWith('>') ? Hue.Blue.Light : Color.White));

    private void Trace(MessageDirection direction, Message message) =>
        Log($"{(direction == MessageDirection.Sent ? '>' : '<')} {message}");
}
