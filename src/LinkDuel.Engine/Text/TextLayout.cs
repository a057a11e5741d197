/*
 * Fits a text into a box and draws it around the origin, letters as glyph runs and icons from a
 * list of places. The constructor measures the pieces once, then breaks and shrinks until the
 * lines fit, and only then places them, because positions depend on the final font size. Letters
 * are drawn either directly or from a cached raster; icons need their own call after either. The
 * instance holds native Skia objects until it is disposed.
 */
using System.Numerics;
using LinkDuel.Engine.Drawing;
using SkiaSharp;

namespace LinkDuel.Engine.Text;

/// <summary>A text wrapped and shrunk into a box, ready to draw around the origin.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float LineHeight = 1.25f;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 0.94f;

    private readonly List<(int Index, SKRect Place)> sprites = [];
    private readonly TextStyle style;
    private readonly float fontSize;
    /// <summary>
    /// Null when no glyph run was added, as for an empty text or one of icons alone.
    /// </summary>
    private readonly SKTextBlob? blob;
    private Raster? still;
    private float stillSharpness;

    /// <param name="box">The room there is; a side of 0 is unbounded.</param>
    public TextLayout(string text, TextStyle style, Vector2 box, bool wraps, TextAlign align)
    {
        this.style = style;
        var room = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        var pieces = LineBreaker.Split(text, style.Weight);
        List<List<TextPiece>> lines;
        for (fontSize = style.Size; ; fontSize *= ShrinkStep)
        {
            lines = LineBreaker.Break(pieces, wraps ? (room.X / fontSize) - style.Outline : float.MaxValue);
            Size = new Vector2(lines.Max(LineBreaker.WidthOf) + style.Outline, lines.Count * LineHeight) * fontSize;
            if (Size.X <= room.X && Size.Y <= room.Y)
            {
                break;
            }
        }

        // Half the outline's width sticks out on either side, so lines are aligned in the width
        // that is left without it.
        blob = Place(lines, align, (box.X > 0 ? box.X : Size.X) - (style.Outline * fontSize));
    }

    public Vector2 Size { get; }

    /// <summary>The size that the letters have, after shrinking to fit.</summary>
    public float FontSize => fontSize;

    /// <summary>
    /// Draws the letters at the very scale and angle that they have, which is costly whenever those change.
    /// </summary>
    public void DrawLetters(Painter painter)
    {
        if (blob is null)
        {
            return;
        }

        if (style.Outline > 0)
        {
            DrawOutline(painter.Canvas, painter.Stroke(style.OutlineColor, style.Outline * fontSize));
        }

        painter.Canvas.DrawText(blob, 0, 0, painter.Fill(style.Color));
    }

    /// <summary>Draws the letters from a picture of them, which scales and turns for nothing.</summary>
    /// <param name="sharpness">The pixels a unit that the picture needs at least.</param>
    public void DrawStill(Painter painter, float sharpness)
    {
        if (blob is null)
        {
            return;
        }

        var bounds = SKRect.Inflate(blob.Bounds, fontSize * style.Outline, fontSize * (style.Outline + style.Drop));
        // A picture sharper than needed is reused. Rounding 2.3 up to 3 lets the demand grow that
        // far without another redraw.
        if (still is null || stillSharpness < sharpness)
        {
            still?.Dispose();
            stillSharpness = MathF.Ceiling(sharpness);
            still = Rasterise(bounds);
        }

        // The raster has whole pixels and so covers slightly more than the bounds: 10.5 units at
        // sharpness 2 take 22 pixels, or 11 units. Drawing it at that size keeps the letters
        // unstretched.
        bounds.Size = new SKSize(still.Size.Width / stillSharpness, still.Size.Height / stillSharpness);
        painter.DrawRaster(still, bounds);
    }

    public void DrawSprites(Painter painter, IReadOnlyList<Picture> icons)
    {
        foreach (var (index, place) in sprites)
        {
            // An index without an icon draws nothing, though its width stays reserved in the line.
            if (index < icons.Count)
            {
                painter.DrawPicture(icons[index], place, Color.White);
            }
        }
    }

    public void Dispose()
    {
        blob?.Dispose();
        still?.Dispose();
    }

    private void DrawOutline(SKCanvas canvas, SKPaint stroke)
    {
        canvas.DrawText(blob, 0, style.Drop * fontSize, stroke);
        canvas.DrawText(blob, 0, 0, stroke);
    }

    private Raster Rasterise(SKRect bounds)
    {
        var pixels = new SKSizeI((int)(bounds.Width * stillSharpness) + 1, (int)(bounds.Height * stillSharpness) + 1);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        surface.Canvas.Scale(stillSharpness);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        // The outline goes first, so that the fill covers the half of the stroke that lies inside
        // the letters.
        if (style.Outline > 0)
        {
            (paint.IsStroke, paint.StrokeWidth, paint.Color) =
                (true, style.Outline * fontSize, style.OutlineColor.ToSkia());
            DrawOutline(surface.Canvas, paint);
        }

        (paint.IsStroke, paint.Color) = (false, style.Color.ToSkia());
        surface.Canvas.DrawText(blob, 0, 0, paint);
        return new Raster(surface.Snapshot());
    }

    private SKTextBlob? Place(List<List<TextPiece>> lines, TextAlign align, float width)
    {
        using var font = Fonts.Create(style.Weight, fontSize);
        using var builder = new SKTextBlobBuilder();
        // The centre of the first line. Two lines at font size 20 are 25 high each, so their
        // centres lie at -12.5 and 12.5.
        var middle = ((LineHeight * fontSize) - Size.Y) / 2;
        foreach (var line in lines)
        {
            var slack = width - (LineBreaker.WidthOf(line) * fontSize);
            var x = (-width / 2) + align switch { TextAlign.Left => 0, TextAlign.Right => slack, _ => slack / 2 };
            foreach (var piece in line)
            {
                var advance = piece.Width * fontSize;
                if (piece.Sprite is { } sprite)
                {
                    sprites.Add((sprite, SKRect.Create(x, middle - (advance / 2), advance, advance)));
                }
                else
                {
                    // Runs are placed by their baseline, which lies half a capital's height below
                    // the line's centre, so that capitals look centred.
                    builder.AddRun(font.GetGlyphs(piece.Text), font, new(x, middle + (CapHeight * fontSize / 2)));
                }

                x += advance;
            }

            middle += LineHeight * fontSize;
        }

        return builder.Build();
    }
}
