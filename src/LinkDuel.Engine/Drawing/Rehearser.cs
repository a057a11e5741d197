using System.Diagnostics;
using System.Numerics;
using LinkDuel.Engine.Scenes;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>
/// Decides what the stage's <see cref="Rehearsal"/> draws at each frame, and draws it: the nodes that the last frame
/// found hidden by a cover and never drawn, and the nodes of the acts, within a budget of time.
/// </summary>
internal sealed class Rehearser(Stage stage)
{
    /// <summary>
    /// What a frame may spend on rehearsing, which is enough for a few new shader programs. The steps that came before
    /// the frame are taken out of it, so that a long step, such as the one that builds a scene, is not made longer.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);

    /// <summary>
    /// What it may spend while a cover hides the scene, as little else is drawn then: with the new programs of one
    /// costly node started at its end, which take up to 10 ms, the frame still stays within 16.7 ms.
    /// </summary>
    private static readonly TimeSpan CoveredBudget = TimeSpan.FromMilliseconds(6);

    /// <summary>A rehearsed node is drawn translucent as well as opaque, as the two are drawn by different programs.</summary>
    private const float RehearsedFade = 0.5f;

    private readonly List<(Node Node, Matrix3x2 Matrix, Color Tint, Enclosure? Enclosing)> unrehearsed = [];

    /// <summary>The nodes drawn opaque but not yet translucent, and whether a picture of theirs was missing.</summary>
    private readonly Dictionary<Node, bool> halfRehearsed = [];
    private bool isOpened;

    /// <summary>Whether the frame shows nothing but a cover.</summary>
    public bool IsCovered { get; set; }

    /// <summary>
    /// Whether the frame draws the whole scene with a cover fading over it, which leaves no time for rehearsing: so the
    /// menu comes in from behind its splash without a hitch, and the acts wait until it has.
    /// </summary>
    public bool IsFading { get; set; }

    /// <summary>Notes a node that the frame being drawn hides behind a cover and that was never drawn.</summary>
    public void AddHidden(Node node, Matrix3x2 matrix, Color tint, Enclosure? enclosing) =>
        unrehearsed.Add((node, matrix, tint, enclosing));

    /// <summary>
    /// Draws what the last frame found unrehearsed, until the budget is spent, and then clears the canvas for the
    /// frame. It is drawn on the window's own canvas, as a program is made for the surface that it draws on. Each node
    /// is sent to the graphics by itself, as that is when the cost of a new program shows, and its opaque and its
    /// translucent drawing may fall in two frames, as one of a costly node's programs is as many as a frame can take. A
    /// node that found a picture still being rasterised is drawn again on a later frame, so that the raster, too, is
    /// moved to the graphics where nobody sees it: a scene that lifted its cover over a score of new rasters spent its
    /// first frame uploading them.
    /// </summary>
    /// <param name="stepped">How long the steps since the last frame took.</param>
    public void Rehearse(Painter painter, GRContext? graphics, TimeSpan stepped)
    {
        var budget = IsFading ? TimeSpan.Zero : (IsCovered ? CoveredBudget : Budget) - stepped;
        if (unrehearsed.Count == 0)
        {
            halfRehearsed.Clear();
            return;
        }

        if (budget <= TimeSpan.Zero)
        {
            unrehearsed.Clear();
            return;
        }

        var clock = Stopwatch.StartNew();
        foreach (var (node, matrix, tint, enclosure) in unrehearsed)
        {
            if (node.IsDestroyed || node.IsRehearsed)
            {
                halfRehearsed.Remove(node);
                continue;
            }

            if (clock.Elapsed > budget)
            {
                break;
            }

            // A node that is drawn opaque already is drawn translucent, and one that has spent the budget on being
            // drawn opaque waits for the next frame to be drawn translucent.
            var misses = MissesOf(painter, enclosure);
            var wasOpaque = halfRehearsed.Remove(node, out var hadMissed);
            if (!wasOpaque)
            {
                DrawRehearsed(painter, node, matrix, tint, enclosure);
                painter.Submit(graphics);
                hadMissed = MissesOf(painter, enclosure) != misses;
                if (clock.Elapsed > budget)
                {
                    halfRehearsed[node] = hadMissed;
                    break;
                }
            }

            misses = MissesOf(painter, enclosure);
            DrawRehearsed(painter, node, matrix, tint.WithAlpha(tint.A * RehearsedFade), enclosure);
            painter.Submit(graphics);
            node.IsRehearsed = !hadMissed && MissesOf(painter, enclosure) == misses;
        }

        painter.Clear();
        unrehearsed.Clear();
    }

    /// <summary>
    /// Counts the frame that has been drawn and, if the stage is watched, finds the nodes of the acts to draw at the
    /// next; otherwise forgets what the frame found hidden.
    /// </summary>
    /// <param name="opensActs">Whether the acts may be added now if the stage is not watched yet.</param>
    public void EndFrame(Matrix3x2 toPixels, bool opensActs)
    {
        var rehearsal = stage.Rehearsal;
        rehearsal.CountFrame();
        rehearsal.IsHidingNew = unrehearsed.Count > 0;
        if (rehearsal.IsWatched)
        {
            CollectActs(toPixels);
        }
        else
        {
            unrehearsed.Clear();

            // A window's first frame waits for its pictures and is long anyway, and building the acts would make the
            // next one, which the player sees, long as well.
            if (opensActs)
            {
                OpenActs();
            }
        }
    }

    /// <summary>The colour of a node being rehearsed, which shows it however faded it is now.</summary>
    private static Color RehearsedTint(Node node) => node.Color.WithAlpha(1);

    private static bool HasUnrehearsed(Node node)
    {
        if (node.IsActiveInTree && !node.IsRehearsed)
        {
            return true;
        }

        foreach (var child in node.ChildSpan)
        {
            if (HasUnrehearsed(child))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How often a picture was drawn from a stand-in. Inside a material, a picture from the atlas is drawn by a program
    /// of its own, so a picture that the atlas did not have yet counts as well.
    /// </summary>
    private static long MissesOf(Painter painter, Enclosure? enclosure) =>
        painter.RasterMisses + (enclosure is null ? 0 : painter.AtlasMisses);

    /// <summary>
    /// Clips, greys or otherwise sets the painter up as the materials of a node's ancestors do, outermost first: a
    /// picture drawn inside a clip is drawn by another program than the same picture drawn by itself.
    /// </summary>
    private static void Enclose(Painter painter, Enclosure? enclosure, Color tint)
    {
        if (enclosure is not null)
        {
            Enclose(painter, enclosure.Outer, tint);
            painter.MoveTo(enclosure.Matrix, tint);
            enclosure.Node.Material?.Apply(painter, enclosure.Node.Size);
        }
    }

    private void DrawRehearsed(Painter painter, Node node, Matrix3x2 matrix, Color tint, Enclosure? enclosure)
    {
        var scope = node.Material is not null || enclosure is not null ? painter.Save() : default(Painter.Scope?);
        Enclose(painter, enclosure, tint);
        painter.MoveTo(matrix, tint);
        node.Material?.Apply(painter, node.Size);
        stage.Guard(node, (node, painter), static call => call.node.Draw(call.painter));
        scope?.Dispose();
    }

    /// <summary>Adds the acts that were planned, the first time that it is called.</summary>
    /// <returns>Whether they were added now.</returns>
    private bool OpenActs()
    {
        if (isOpened)
        {
            return false;
        }

        isOpened = true;
        stage.Rehearsal.Open();
        return true;
    }

    /// <summary>Finds the nodes of the acts that are still to be drawn, and ends the acts that have been.</summary>
    private void CollectActs(Matrix3x2 toPixels)
    {
        var rehearsal = stage.Rehearsal;
        if (OpenActs())
        {
            return;
        }

        foreach (var act in rehearsal.Acts.ToArray())
        {
            if (HasUnrehearsed(act))
            {
                CollectAct(act, toPixels, Color.White, null);
            }
            else
            {
                act.Destroy();
            }
        }
    }

    private void CollectAct(Node node, Matrix3x2 parentMatrix, Color parentTint, Enclosure? enclosure)
    {
        if (!node.IsActiveInTree)
        {
            return;
        }

        // Something that grows from nothing is rehearsed at its full size, turned as it will be.
        var local = node.LocalMatrix;
        if (MathF.Abs(local.GetDeterminant()) < Renderer.LeastArea)
        {
            var right = node.Rotation == 0 ? Vector2.UnitX : Angles.Direction(node.Rotation);
            local = new Matrix3x2(right.X, right.Y, -right.Y, right.X, node.Position.X, node.Position.Y);
        }

        var (matrix, tint) = (local * parentMatrix, parentTint * RehearsedTint(node));
        if (!node.IsRehearsed)
        {
            unrehearsed.Add((node, matrix, tint, enclosure));
        }

        var inner = node.Material is not null ? new Enclosure(node, matrix, enclosure) : enclosure;
        foreach (var child in node.ChildSpan)
        {
            CollectAct(child, matrix, tint, inner);
        }
    }
}

/// <summary>A node whose material applies to those inside it, where it lies, and the one around it.</summary>
internal sealed record Enclosure(Node Node, Matrix3x2 Matrix, Enclosure? Outer);
