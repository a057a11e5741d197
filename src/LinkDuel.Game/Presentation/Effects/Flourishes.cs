namespace LinkDuel.Game.Presentation.Effects;

/// <summary>The few small motions that the whole interface shares, for nodes that rest at scale 1.</summary>
public static class Flourishes
{
    extension(Node node)
    {
        /// <summary>Jumps to a larger size and settles back.</summary>
        public Tween Punch(float scale = 1.2f, float seconds = 0.25f)
        {
            node.Scale = new Vector2(scale);
            return node.ScaleTo(1, seconds, Ease.OutBack);
        }

        /// <summary>Grows out of nothing, with an overshoot.</summary>
        public Tween PopIn(float seconds = 0.3f) => node.Punch(0, seconds);

        /// <summary>Shakes its head around x = 0.</summary>
        public Tween Wiggle(float reach = 6)
        {
            node.Position = node.Position with { X = reach };
            return node.MoveXTo(0, 0.6f, Ease.OutElastic);
        }

        /// <summary>Swells and shrinks until the tween is ended.</summary>
        public Tween Throb(float scale = 1.08f, float seconds = 0.4f) =>
            node.ScaleTo(scale, seconds, Ease.InOutSine).PingPong();
    }
}
