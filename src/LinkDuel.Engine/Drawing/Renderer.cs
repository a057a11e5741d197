using System.Numerics;
using LinkDuel.Engine.Scenes;
using SkiaSharp;

namespace LinkDuel.Engine.Drawing;

/// <summary>Draws a stage's tree on any Skia canvas: the window's, or a bitmap's in a test.</summary>
internal sealed class Renderer(Stage stage) : IDisposable
{
    private readonly LayerList layers = new();
    private Painter? painter;

    public void Draw(SKCanvas canvas)
    {
        painter ??= new Painter(stage.Art);
        painter.BeginFrame(canvas);
        var toPixels = stage.Viewport.Matrix;
        foreach (var top in layers.Collect(stage.Scenes.Root))
        {
            Draw(painter, top, (top.Parent?.ScreenMatrix ?? Matrix3x2.Identity) * toPixels, ScreenTintOf(top.Parent));
        }

        painter.EndFrame();
    }

    public void Dispose() => painter?.Dispose();

    private static Color TintOf(Node node) => node.Color.WithAlpha(node.Color.A * node.Alpha);

    private static Color ScreenTintOf(Node? node) => node is null ? Color.White : ScreenTintOf(node.Parent) * TintOf(node);

    private void Draw(Painter painter, Node node, Matrix3x2 parentMatrix, Color parentTint)
    {
        var (matrix, tint) = (node.LocalMatrix * parentMatrix, parentTint * TintOf(node));
        if (tint.A <= 0 || matrix.GetDeterminant() == 0)
        {
            return;
        }

        painter.MoveTo(matrix, tint);
        var scope = node.ClipsChildren || node.Material is not null ? painter.Save() : default(Painter.Scope?);
        node.Material?.Apply(painter, node.Size);
        stage.Guard(node, (node, painter), static call => call.node.Draw(call.painter));
        if (node.ClipsChildren)
        {
            painter.Canvas.ClipRect(Painter.Centred(node.Size));
        }

        foreach (var child in node.ChildSpan)
        {
            if (LayerList.SharesLayer(child) && !child.IsScrolledAway)
            {
                Draw(painter, child, matrix, tint);
            }
        }

        scope?.Dispose();
    }
}
