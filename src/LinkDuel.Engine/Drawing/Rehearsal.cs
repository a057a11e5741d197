using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Draws things once before they are first shown, where nobody sees it, a few at a frame. The first drawing of
/// anything new is what makes a frame stutter on software OpenGL: shader programs are generated and compiled, glyphs
/// are loaded and pictures are moved to the graphics memory. Whatever an opaque cover hides is rehearsed in the same
/// way, so that a scene that is built behind a splash is ready when the splash goes.
/// </summary>
public sealed class Rehearsal : Node
{
    /// <summary>
    /// The longest that a window may go without a frame, in steps: a slow frame is followed by all the steps that fell
    /// due meanwhile.
    /// </summary>
    private const int MostStepsBetweenFrames = 30;

    private readonly List<Action<Rehearsal>> programmes = [];
    private long drawnFrames;
    private long lastDrawnStep = long.MinValue;

    internal Rehearsal() => (Name, Visible) = ("Rehearsal", false);

    /// <summary>Whether the last frame found something hidden by a cover that had never been drawn.</summary>
    public bool IsHidingNew { get; internal set; }

    /// <summary>
    /// Whether the stage is being drawn frame after frame, as in a window. A game that nobody sees draws no frame, and
    /// one drawn now and then for a picture rehearses nothing.
    /// </summary>
    public bool IsWatched => drawnFrames >= 2 && Stage.Clock.Frame - lastDrawnStep <= MostStepsBetweenFrames;

    /// <summary>The frames drawn so far.</summary>
    public long Frames => drawnFrames;

    /// <summary>The acts that are being rehearsed: each is drawn whole, and then destroyed.</summary>
    public IReadOnlyList<Node> Acts => Children;

    /// <summary>
    /// Has the acts added when the first frame is drawn, so that a game without a window never builds them. Every
    /// active node of an act is drawn, even if it is invisible or transparent.
    /// </summary>
    public void Plan(Action<Rehearsal> addActs) => programmes.Add(addActs);

    /// <summary>Notes that a frame has been drawn.</summary>
    internal void CountFrame()
    {
        drawnFrames = Stage.Clock.Frame - lastDrawnStep <= MostStepsBetweenFrames ? drawnFrames + 1 : 1;
        lastDrawnStep = Stage.Clock.Frame;
    }

    /// <summary>Adds the acts that were planned.</summary>
    internal void Open()
    {
        foreach (var programme in programmes)
        {
            programme(this);
        }

        programmes.Clear();
    }
}
