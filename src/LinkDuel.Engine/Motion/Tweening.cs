using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Motion;

/// <summary>
/// The words of motion: <c>badge.ScaleTo(1.15f, 0.2f, Ease.OutSine).Then().ScaleTo(1f, 0.2f)</c>. Places are in the
/// parent's units, durations in scaled seconds.
/// </summary>
public static class Tweening
{
    extension(ITweenTarget target)
    {
        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Position, position.AsVector4(), seconds, ease);

        /// <summary>Moves to where a screen point lies in the parent's units right now.</summary>
        public Tween MoveToScreen(Vector2 point, float seconds, Ease ease = Ease.Linear) =>
            target.MoveTo(target.Node.Parent?.FromScreen(point) ?? point, seconds, ease);

        public Tween MoveXTo(float x, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.X, new Vector4(x), seconds, ease);

        public Tween MoveYTo(float y, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Y, new Vector4(y), seconds, ease);

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.Linear) =>
            target.ScaleTo(new Vector2(scale), seconds, ease);

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Scale, scale.AsVector4(), seconds, ease);

        public Tween ResizeTo(Vector2 size, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Size, size.AsVector4(), seconds, ease);

        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Rotation, new Vector4(degrees), seconds, ease);

        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Alpha, new Vector4(alpha), seconds, ease);

        public Tween ColorTo(Color color, float seconds, Ease ease = Ease.Linear) =>
            Begin(target, TweenChannel.Tint, color.ToVector(), seconds, ease);

        /// <summary>Moves any number, handing it to <paramref name="apply"/> every step.</summary>
        public Tween TweenValue(float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear)
        {
            var channel = new TweenChannel(_ => new Vector4(from), (_, value) => apply(value.X));
            return Begin(target, channel, new Vector4(to), seconds, ease);
        }

        /// <summary>A tween that only takes time.</summary>
        public Tween Pause(float seconds) => Begin(target, TweenChannel.None, default, seconds, Ease.Linear);
    }

    /// <summary>Cancels every tween of this node, but not those of its children.</summary>
    public static void CancelTweens(this Node node) => node.Stage.Tweens.CancelAll(node);

    private static Tween Begin(ITweenTarget target, TweenChannel channel, Vector4 to, float seconds, Ease ease) =>
        target.Node.Stage.Tweens.Add(new Tween(target, channel, to, seconds, ease));
}
