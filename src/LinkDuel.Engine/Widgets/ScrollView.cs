using System.Numerics;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Widgets;

/// <summary>A window onto taller content, moved up and down by drag and wheel.</summary>
public class ScrollView : Control, IUpdatable
{
    private const float UnitsPerNotch = 48;
    private const float Glide = 0.2f;
    private const float FlingSteps = 14;

    /// <summary>How far an item's picture may reach beyond its size.</summary>
    private const float Overhang = 30;

    private float target;
    private float pace = Glide;
    private float? grip;
    private float velocity;

    /// <param name="content">Its size, as a column or a grid keeps it, says how far the view scrolls.</param>
    public ScrollView(float width, float height, Node content)
    {
        (Size, ClipsChildren) = (new Vector2(width, height), true);
        Content = content;
        Add(content);
    }

    public Node Content { get; }

    /// <summary>Room above the content's top and below its bottom.</summary>
    public float Padding { get; init; }

    /// <summary>How far the view has moved down from the content's top. Setting it jumps.</summary>
    public float Offset
    {
        get;
        set
        {
            field = target = Limit(value);
            OnChildrenChanged();
        }
    }

    /// <summary>Glides until an item of the content is as near the middle as can be; a speed of 0 jumps.</summary>
    public void ScrollTo(Node item, float speed = 1)
    {
        var wanted = Limit(Offset - this.FromScreen(item.ScreenPosition).Y);
        Offset = speed > 0 ? Offset : wanted;
        (target, pace) = (wanted, MathF.Min(speed * Glide / 2, 1));
    }

    public void Update()
    {
        var wanted = Limit(target);
        var before = Offset;
        Offset = grip is not null || MathF.Abs(wanted - Offset) < 0.1f ? wanted : float.Lerp(Offset, wanted, pace);
        target = wanted;
        velocity = float.Lerp(velocity, Offset - before, 0.5f);
    }

    internal void Turn(float notches) => (target, pace) = (Limit(target - (notches * UnitsPerNotch)), Glide);

    protected internal override void OnPress(Vector2 point) =>
        (grip, target) = (this.FromScreen(point).Y - Offset, Offset);

    protected internal override void OnDrag(Vector2 point) => target = this.FromScreen(point).Y - grip ?? target;

    protected internal override void OnRelease(bool isClick) =>
        (grip, target, pace) = (null, Limit(target + (velocity * FlingSteps)), 1 / FlingSteps);

    protected internal override void OnChildrenChanged()
    {
        Content.Position = Content.Position with { Y = ((Size.Y - Content.Size.Y) / 2) - Padding + Offset };
        for (var i = 0; i < Content.Children.Count; i++)
        {
            var item = Content.Children[i];
            var gap = MathF.Abs(Content.Position.Y + item.Position.Y) - ((Size.Y + item.Size.Y) / 2);
            item.IsScrolledAway = item.Size.Y > 0 && gap > Overhang;
        }
    }

    private float Limit(float offset) => Math.Clamp(offset, 0, MathF.Max(0, Content.Size.Y + (2 * Padding) - Size.Y));
}
