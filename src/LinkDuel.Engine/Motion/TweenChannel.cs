/*
 * Pairs of delegates let one tween type move different node properties: Read packs a property into
 * a Vector4 and Write unpacks it again. The methods in Tweening pick a channel and pack the target
 * value the same way, so both sides must agree on which components count.
 */
using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Motion;

/// <summary>How a tween reads and writes the value it moves, packed into up to four numbers.</summary>
internal sealed record TweenChannel(Func<Node, Vector4> Read, Action<Node, Vector4> Write)
{
    public static readonly TweenChannel None = new(_ => default, (_, _) => { });

    public static readonly TweenChannel Position =
        new(node => node.Position.AsVector4(), (node, value) => node.Position = value.AsVector2());

    public static readonly TweenChannel X =
        new(node => new(node.Position.X), (node, value) => node.Position = node.Position with { X = value.X });

    /// <summary>
    /// The coordinate travels in the vector's X component, not its Y. Only that coordinate is
    /// replaced: writing 5 at (3, 8) gives (3, 5), so an X tween can run alongside.
    /// </summary>
    public static readonly TweenChannel Y =
        new(node => new(node.Position.Y), (node, value) => node.Position = node.Position with { Y = value.X });

    public static readonly TweenChannel Scale =
        new(node => node.Scale.AsVector4(), (node, value) => node.Scale = value.AsVector2());

    public static readonly TweenChannel Size =
        new(node => node.Size.AsVector4(), (node, value) => node.Size = value.AsVector2());

    public static readonly TweenChannel Rotation =
        new(node => new(node.Rotation), (node, value) => node.Rotation = value.X);

    public static readonly TweenChannel Alpha = new(node => new(node.Alpha), (node, value) => node.Alpha = value.X);

    public static readonly TweenChannel Tint =
        new(node => node.Color.ToVector(), (node, value) => node.Color = Color.FromVector(value));
}
