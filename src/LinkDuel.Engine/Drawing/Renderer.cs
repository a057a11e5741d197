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
        foreach (var layer in layers.Collect(stage.Scenes.Root))
        {
            Draw(painter, layer.Top, layer.ParentMatrix * stage.Viewport.Matrix, layer.ParentTint);
        }

        painter.EndFrame();
    }

    public void Dispose() => painter?.Dispose();

    private void Draw(Painter painter, Node node, Matrix3x2 parentMatrix, Color parentTint)
    {
        var (matrix, tint) = (node.LocalMatrix * parentMatrix, LayerList.TintOf(node, parentTint));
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

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (LayerList.SharesLayer(node.Children[i]) && !node.Children[i].IsScrolledAway)
            {
                Draw(painter, node.Children[i], matrix, tint);
            }
        }

        scope?.Dispose();
    }
}
