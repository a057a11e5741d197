namespace LinkDuel.Game.Presentation.Scenery;

/// <summary>
/// Fills a window of any shape with a backdrop: a tall one gets more sky and ground, a very wide one mirror images.
/// </summary>
public sealed class BackdropView(Backdrop backdrop) : Node
{
    private static readonly Vector2 PictureSize = new(889, 533.4f);

    /// <summary>How far the parts reach under each other, so that no seam shows between them.</summary>
    private const float Overlap = 1;

    public Backdrop Backdrop { get; set; } = backdrop;

    protected override void Draw(Painter painter)
    {
        var (edge, far) = ((PictureSize.Y / 2) - Overlap, Screen.CoverSize.Y / 2);
        painter.Canvas.DrawRect(-far, -far, 2 * far, far - edge, painter.Fill(Backdrop.Sky));
        painter.Canvas.DrawRect(-far, edge, 2 * far, far - edge, painter.Fill(Backdrop.Ground));
        if (Stage.Viewport.VisibleSize.X > PictureSize.X)
        {
            DrawMirrored(painter, -1);
            DrawMirrored(painter, 1);
        }

        painter.DrawSteadyPicture(Backdrop.Picture, Painter.Centred(PictureSize));
    }

    private void DrawMirrored(Painter painter, int side)
    {
        var move = Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(side * (PictureSize.X - Overlap), 0);
        painter.DrawPicture(Backdrop.Picture, Painter.Centred(PictureSize), Color.White, move);
    }
}
