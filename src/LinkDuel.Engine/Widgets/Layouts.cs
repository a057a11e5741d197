using System.Numerics;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Widgets;

/// <summary>Places its active children whenever they change, and takes the size that they need.</summary>
public abstract class Layout : Node
{
    /// <summary>A layout that is switched off leaves its children where they are, free to be moved.</summary>
    public bool Arranges
    {
        get;
        set
        {
            field = value;
            OnChildrenChanged();
        }
    } = true;

    protected internal sealed override void OnChildrenChanged()
    {
        if (Arranges)
        {
            Size = Arrange([.. Children.Where(static child => child.Active)]);
        }
    }

    /// <returns>The size of the whole.</returns>
    protected abstract Vector2 Arrange(Node[] items);

    /// <summary>Lines items up along an axis, centred on the origin.</summary>
    protected static Vector2 LineUp(Node[] items, Vector2 axis, float gap)
    {
        var along = Vector2.Abs(axis);
        var sizes = Array.ConvertAll(items, static item => item.LayoutSize);
        var length = sizes.Sum(size => Vector2.Dot(size, along)) + (gap * Math.Max(items.Length - 1, 0));
        var offset = -length / 2;
        for (var i = 0; i < items.Length; i++)
        {
            var extent = Vector2.Dot(sizes[i], along);
            items[i].Position = axis * (offset + (extent / 2));
            offset += extent + gap;
        }

        return (along * length) + ((Vector2.One - along) * sizes.Aggregate(Vector2.Zero, Vector2.Max));
    }
}

/// <summary>Children from left to right.</summary>
public class Row(float gap = 4) : Layout
{
    protected override Vector2 Arrange(Node[] items) => LineUp(items, Vector2.UnitX, gap);
}

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 4) : Layout
{
    protected override Vector2 Arrange(Node[] items) => LineUp(items, -Vector2.UnitY, gap);
}

/// <summary>Children in equal cells, row by row from the top left.</summary>
public class GridLayout(int columns, Vector2 cell, float gap = 0) : Layout
{
    protected override Vector2 Arrange(Node[] items)
    {
        var pitch = cell + new Vector2(gap);
        var counts = new Vector2(columns, (items.Length + columns - 1) / columns);
        for (var i = 0; i < items.Length; i++)
        {
            var fromMiddle = new Vector2(i % columns, i / columns) - ((counts - Vector2.One) / 2);
            items[i].Position = fromMiddle * pitch * new Vector2(1, -1);
        }

        return Vector2.Max((counts * pitch) - new Vector2(gap), Vector2.Zero);
    }
}
