using System.Numerics;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Timing;

namespace LinkDuel.Engine.Motion;

/// <summary>
/// Moves one value of a node, in scaled time, from what it is when the tween's delay has passed. A tween first moves
/// in the step after the one that made it, wherever in that step it was made.
/// </summary>
public sealed class Tween
{
    private const int Forever = int.MaxValue;

    private readonly TweenChannel channel;
    private readonly Vector4 to;
    private readonly float duration;
    private readonly Ease ease;
    private Tween? predecessor;
    private Vector4? from;
    private long firstFrame;
    private double elapsed;
    private int legs = 1;
    private bool reverses;
    private bool completed;
    private bool cancelled;
    private Action? onComplete;

    internal Tween(ITweenTarget target, TweenChannel channel, Vector4 to, float duration, Ease ease)
    {
        Node = target.Node;
        predecessor = target.Predecessor;
        (this.channel, this.to, this.duration, this.ease) = (channel, to, duration, ease);
        firstFrame = Node.Stage.Clock.Frame + 1;
    }

    public bool IsRunning => !completed && !cancelled && !Node.IsDestroyed;

    internal Node Node { get; }

    /// <summary>Holds the tween back for some seconds first.</summary>
    public Tween After(float delay)
    {
        elapsed -= Math.Max(delay, 0);
        return this;
    }

    /// <summary>Goes there and back, each way taking the tween's duration; for ever unless a count is given.</summary>
    public Tween PingPong(int? times = null)
    {
        (legs, reverses) = (times * 2 ?? Forever, true);
        return this;
    }

    /// <summary>Starts over at the end; for ever unless a count is given.</summary>
    public Tween Loop(int? times = null)
    {
        legs = times ?? Forever;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>The same node, or another, once this tween has completed.</summary>
    public ITweenTarget Then(Node? node = null) => new Sequel(node ?? Node, this);

    /// <summary>Leaves the value where it is. The callback and the tweens that were to follow never run.</summary>
    public void Cancel() => cancelled = true;

    /// <summary>Like <see cref="Cancel"/>, but leaves the value where the tween would have come to rest.</summary>
    internal void Settle()
    {
        var returns = reverses || legs == Forever;
        if (IsRunning && (returns ? from : to) is { } rest)
        {
            channel.Write(Node, rest);
        }

        Cancel();
    }

    internal void Advance(Clock clock)
    {
        if (!HasBegun(clock.Frame) || (elapsed += clock.DeltaTime) < -Clock.Tolerance)
        {
            return;
        }

        var start = from ??= channel.Read(Node);
        completed = legs != Forever && elapsed >= ((double)duration * legs) - Clock.Tolerance;
        var progress = completed || duration <= 0 ? legs : Math.Max(elapsed, 0) / duration;
        var leg = Math.Min((int)progress, legs - 1);
        var t = (float)(progress - leg);
        channel.Write(Node, Vector4.Lerp(start, to, ease.Apply(reverses && leg % 2 == 1 ? 1 - t : t)));
        if (completed)
        {
            onComplete?.Invoke();
        }
    }

    private bool HasBegun(long frame)
    {
        if (predecessor is { completed: true })
        {
            (predecessor, firstFrame) = (null, frame + 1);
        }
        else if (predecessor is { IsRunning: false })
        {
            Cancel();
        }

        return predecessor is null && frame >= firstFrame;
    }

    private sealed record Sequel(Node Node, Tween? Predecessor) : ITweenTarget;
}
