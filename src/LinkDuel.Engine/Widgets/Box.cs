using System.Numerics;
using LinkDuel.Engine.Drawing;
using SkiaSharp;

namespace LinkDuel.Engine.Widgets;

/// <summary>A blend from top to bottom, through a colour a third of the way down.</summary>
public readonly record struct Gradient(Color Top, Color Middle, Color Bottom)
{
    public const float MiddleStop = 0.35f;

    public Gradient(Color top, Color bottom)
        : this(top, Color.Lerp(top, bottom, MiddleStop), bottom)
    {
    }
}

/// <summary>A rounded rectangle with a flat or graded fill and an optional border.</summary>
public class Box : Shape, ICover
{
    private SKShader? shader;

    public Box(float width, float height, float radius = 0) => (Size, Radius) = (new Vector2(width, height), radius);

    /// <summary>The corners' radius; half the shorter side or more makes a pill or a disc.</summary>
    public float Radius { get; set; }

    /// <summary>The colour of the inside alone, where <see cref="Scenes.Node.Color"/> tints the children too.</summary>
    public Color Fill { get; set; } = Color.White;

    public Gradient? Gradient
    {
        get;
        set
        {
            field = value;
            DropShader();
        }
    }

    public Color Border { get; set; } = Color.White;

    public float BorderWidth { get; set; }

    /// <summary>
    /// Above 0, only a rim this wide is filled, which spares a large box the pixels that another hides.
    /// </summary>
    public float Rim { get; init; }

    public bool IsOpaque =>
        this is { Fill.A: >= 1, FillAmount: >= 1, Radius: 0, Rim: 0 }
        && Gradient is null or { Top.A: >= 1, Middle.A: >= 1, Bottom.A: >= 1 };

    protected override void DrawWhole(Painter painter)
    {
        var bounds = Painter.Centred(Size);
        var radius = MathF.Min(Radius, MathF.Min(Size.X, Size.Y) / 2);
        if (Fill.A > 0)
        {
            var paint = Gradient is { } blend ? painter.Fill(shader ??= ShaderOf(blend), Fill) : painter.Fill(Fill);
            var inset = Rim / 2;
            (paint.IsStroke, paint.StrokeWidth) = (Rim > 0, Rim);
            painter.Canvas.DrawRoundRect(SKRect.Inflate(bounds, -inset, -inset), radius - inset, radius - inset, paint);
        }

        if (BorderWidth > 0)
        {
            painter.Canvas.DrawRoundRect(bounds, radius, radius, painter.Stroke(Border, BorderWidth));
        }
    }

    protected override void OnResized() => DropShader();

    protected override void OnDestroy() => DropShader();

    private SKShader ShaderOf(Gradient blend) => SKShader.CreateLinearGradient(
        new SKPoint(0, -Size.Y / 2),
        new SKPoint(0, Size.Y / 2),
        [blend.Top.ToSkia(), blend.Middle.ToSkia(), blend.Bottom.ToSkia()],
        [0, Widgets.Gradient.MiddleStop, 1],
        SKShaderTileMode.Clamp);

    private void DropShader()
    {
        shader?.Dispose();
        shader = null;
    }
}
