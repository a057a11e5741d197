using System.Numerics;
using LinkDuel.Engine.Scenes;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>Draws a stage's tree on any Skia canvas: the window's, or a bitmap's in a test.</summary>
internal sealed class Renderer(Stage stage) : IDisposable
{
    /// <summary>
    /// A node scaled to less than this share of its area is not drawn. It shows nothing, and the graphics draw a shape
    /// so small in a way of their own, which takes new programs as something grows from nothing.
    /// </summary>
    internal const float LeastArea = 1e-8f;

    private readonly LayerList layers = new();
    private readonly Rehearser rehearser = new(stage);
    private Painter? painter;

    /// <summary>The nodes with a material around the one being drawn, nearest first.</summary>
    private Enclosure? enclosing;

    /// <summary>
    /// The node that hides all before it, until the walk gets there; and the clip to its hole, if any.
    /// </summary>
    private (Node Cover, Painter.Scope? Hole)? hidden;

    /// <param name="stepped">How long the steps since the last frame took.</param>
    public void Draw(SKCanvas canvas, bool waitsForArt, TimeSpan stepped)
    {
        var graphics = canvas.Context as GRContext;
        if (painter is null || painter.Graphics != graphics)
        {
            painter?.Dispose();
            painter = new Painter(stage.Art, graphics);
        }

        painter.BeginFrame(canvas, waitsForArt);
        var toPixels = stage.Viewport.Matrix;
        var tops = layers.Collect(stage.Scenes.Root);
        var cover = Covers.Frontmost(tops, stage.Viewport, out var isFading);
        (rehearser.IsCovered, rehearser.IsFading) = (cover is ICover { HoleRadius: <= 0 }, isFading && cover is null);
        rehearser.Rehearse(painter, graphics, stepped);
        if (cover is not null)
        {
            BeginBehind(painter, cover, toPixels);
        }

        foreach (var top in tops)
        {
            Draw(painter, top, (top.Parent?.ScreenMatrix ?? Matrix3x2.Identity) * toPixels, ScreenTintOf(top.Parent));
        }

        rehearser.EndFrame(toPixels, opensActs: waitsForArt && graphics is not null);
        painter.EndFrame();
    }

    public void Dispose() => painter?.Dispose();

    private static Color TintOf(Node node) => node.Color.WithAlpha(node.Color.A * node.Alpha);

    private static Color ScreenTintOf(Node? node) =>
        node is null ? Color.White : ScreenTintOf(node.Parent) * TintOf(node);

    private void BeginBehind(Painter painter, Node cover, Matrix3x2 toPixels)
    {
        hidden = (cover, null);
        if (cover is ICover { HoleRadius: > 0 and var radius })
        {
            painter.MoveTo(cover.ScreenMatrix * toPixels, Color.White);
            hidden = (cover, painter.Save());
            painter.Canvas.ClipRect(Painter.Centred(new Vector2(2 * (radius + 1))));
        }
    }

    private void Draw(Painter painter, Node node, Matrix3x2 parentMatrix, Color parentTint)
    {
        if (node == hidden?.Cover)
        {
            hidden.Value.Hole?.Dispose();
            hidden = null;
        }

        var (matrix, tint) = (node.LocalMatrix * parentMatrix, parentTint * TintOf(node));
        if (tint.A <= 0 || MathF.Abs(matrix.GetDeterminant()) < LeastArea)
        {
            return;
        }

        painter.MoveTo(matrix, tint);
        var scope = node.ClipsChildren || node.Material is not null ? painter.Save() : default(Painter.Scope?);
        node.Material?.Apply(painter, node.Size);
        if (hidden is not { Hole: null })
        {
            node.IsRehearsed = true;
            stage.Guard(node, (node, painter), static call => call.node.Draw(call.painter));
        }
        else if (!node.IsRehearsed)
        {
            rehearser.AddHidden(node, matrix, tint, enclosing);
        }

        if (node.ClipsChildren)
        {
            painter.Canvas.ClipRect(Painter.Centred(node.Size));
        }

        var outer = enclosing;
        if (node.Material is not null)
        {
            enclosing = new Enclosure(node, matrix, outer);
        }

        foreach (var child in node.ChildSpan)
        {
            if (LayerList.SharesLayer(child) && !child.IsScrolledAway)
            {
                Draw(painter, child, matrix, tint);
            }
        }

        enclosing = outer;
        scope?.Dispose();
    }

}
