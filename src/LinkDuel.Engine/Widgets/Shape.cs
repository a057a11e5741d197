using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Widgets;

public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Something drawn that can be shown in part, like the fill of a bar.</summary>
public abstract class Shape : Node
{
    /// <summary>How much of the shape is drawn, from 0 to 1, beginning at <see cref="FillOrigin"/>.</summary>
    public float FillAmount { get; set; } = 1;

    public FillOrigin FillOrigin { get; set; }

    protected internal sealed override void Draw(Painter painter)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(painter);
        }
        else if (FillAmount > 0)
        {
            var (shown, hidden) = (Painter.Centred(Size), Size * (1 - FillAmount));
            shown.Right -= FillOrigin == FillOrigin.Left ? hidden.X : 0;
            shown.Left += FillOrigin == FillOrigin.Right ? hidden.X : 0;
            shown.Top += FillOrigin == FillOrigin.Bottom ? hidden.Y : 0;
            shown.Bottom -= FillOrigin == FillOrigin.Top ? hidden.Y : 0;
            using var scope = painter.Save();
            painter.Canvas.ClipRect(shown);
            DrawWhole(painter);
        }
    }

    protected abstract void DrawWhole(Painter painter);
}
