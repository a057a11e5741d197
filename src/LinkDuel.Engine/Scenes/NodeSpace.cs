using System.Numerics;

namespace LinkDuel.Engine.Scenes;

/// <summary>Converts between a node's own units and the screen's.</summary>
public static class NodeSpace
{
    extension(Node node)
    {
        /// <summary>From the node's units to its parent's.</summary>
        public Matrix3x2 LocalMatrix
        {
            get
            {
                var right = node.Rotation == 0 ? Vector2.UnitX : Angles.Direction(node.Rotation);
                var (x, y) = (right * node.Scale.X, new Vector2(-right.Y, right.X) * node.Scale.Y);
                return new Matrix3x2(x.X, x.Y, y.X, y.Y, node.Position.X, node.Position.Y);
            }
        }

        /// <summary>From the node's units to the screen's layout units.</summary>
        public Matrix3x2 ScreenMatrix =>
            node.Parent is { } parent ? node.LocalMatrix * parent.ScreenMatrix : node.LocalMatrix;

        /// <summary>The node's middle on the screen, in layout units.</summary>
        public Vector2 ScreenPosition
        {
            get => node.Parent?.ToScreen(node.Position) ?? node.Position;
            set => node.Position = node.Parent?.FromScreen(value) ?? value;
        }

        /// <summary>The node's middle on the screen, in world units.</summary>
        public Vector2 WorldPosition => node.ScreenPosition / Screen.WorldUnit;

        public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, node.ScreenMatrix);

        /// <summary>The screen point in this node's units; the origin while the node is scaled to nothing.</summary>
        public Vector2 FromScreen(Vector2 point) =>
            Matrix3x2.Invert(node.ScreenMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

        /// <summary>Whether a point in this node's units lies in its rectangle.</summary>
        public bool Encloses(Vector2 local) =>
            MathF.Abs(local.X) <= node.Size.X / 2 && MathF.Abs(local.Y) <= node.Size.Y / 2;

        /// <summary>Moves the node under another parent without moving it on the screen.</summary>
        public void Reparent(Node parent)
        {
            var position = node.ScreenPosition;
            parent.Add(node).ScreenPosition = position;
        }
    }
}
