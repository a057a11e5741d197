using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Views;

/// <summary>The glowing stretch of the link line from a tile back to the one before it.</summary>
public sealed class Connector : Node
{
    /// <summary>Above every tile and below every piece.</summary>
    public const int SortOrder = 1;

    private readonly Node halo;
    private readonly Box[] strokes;
    private Tween? shimmer;

    public Connector()
    {
        (DrawOrder, Visible) = (SortOrder, false);
        halo = Add(new Node());
        strokes =
        [
            halo.Add(new Box(0, 16, 8) { Alpha = 0.2f }),
            halo.Add(new Box(0, 12, 6) { Alpha = 0.35f }),
            halo.Add(new Box(0, 8, 4)),
            Add(new Box(0, 3.6f, 2)),
        ];
    }

    /// <summary>Shows the line, shooting out of the tile that lies at an offset from this one.</summary>
    public void ShowFrom(Vector2 offset)
    {
        this.CancelTweens();
        (Visible, Position, Rotation, Scale) = (true, offset, Angles.Of(-offset), new Vector2(0.3f, 1.6f));
        foreach (var stroke in strokes)
        {
            stroke.Size = stroke.Size with { X = offset.Length() + stroke.Size.Y };
            stroke.Position = new Vector2(offset.Length() / 2, 0);
        }

        this.ScaleTo(1, 0.1f, Ease.OutCubic);
    }

    public void Hide()
    {
        Visible = false;
        Paint(Color.White);
    }

    /// <summary>Lets the line fade as the collection runs along it.</summary>
    public void Withdraw(float delay) => this.ScaleTo(new Vector2(1, 0), 0.15f).After(delay).OnComplete(Hide);

    /// <param name="color">Null for all the colours of the rainbow.</param>
    public void Paint(Color? color)
    {
        if (color is { } plain)
        {
            shimmer?.Cancel();
            (shimmer, halo.Color) = (null, plain);
        }
        else
        {
            shimmer ??= Rainbow.Cycle(halo);
        }
    }
}
