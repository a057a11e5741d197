using System.Numerics;
using LinkDuel.Engine.Drawing;
using SkiaSharp;

namespace LinkDuel.Engine.Widgets;

/// <summary>How a picture fills an image's rectangle.</summary>
public enum ImageMode
{
    /// <summary>As large as fits, keeping its proportions.</summary>
    Fit,
    Stretch,

    /// <summary>Like <see cref="Fit"/>, but far quicker for a backdrop, which is never turned or zoomed.</summary>
    Steady,

    /// <summary>Repeated, each copy <see cref="Image.TileSize"/> large.</summary>
    Tile,
}

/// <summary>A picture of the art library, or nothing.</summary>
public class Image : Shape
{
    public Image(Picture? picture, float side)
        : this(picture, side, side)
    {
    }

    public Image(Picture? picture, float width, float height) => (Picture, Size) = (picture, new(width, height));

    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            CheckPicture();
        }
    }

    public ImageMode Mode { get; init; }

    public Vector2 TileSize { get; init; }

    /// <summary>Slides the copies of a tiled picture.</summary>
    public Vector2 TileOffset { get; set; }

    protected override void Awake() => CheckPicture();

    protected override void DrawWhole(Painter painter)
    {
        if (Picture is not { } picture || !Stage.Art.Contains(picture))
        {
            return;
        }

        var natural = Stage.Art.SizeOf(picture);
        var fitted = Painter.Centred(natural * MathF.Min(Size.X / natural.X, Size.Y / natural.Y));
        switch (Mode)
        {
            case ImageMode.Steady:
                painter.DrawSteadyPicture(picture, fitted);
                break;
            case ImageMode.Tile:
                var tile = SKRect.Create(TileOffset.X, -TileOffset.Y, TileSize.X, TileSize.Y);
                painter.DrawTiles(picture, tile, Painter.Centred(Size));
                break;
            default:
                painter.DrawPicture(picture, Mode == ImageMode.Fit ? fitted : Painter.Centred(Size), Color.White);
                break;
        }
    }

    private void CheckPicture()
    {
        if (IsOnStage && Picture is { } picture)
        {
            Stage.Art.Require(picture, this);
        }
    }
}
