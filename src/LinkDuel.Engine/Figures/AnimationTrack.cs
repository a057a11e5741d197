namespace LinkDuel.Engine.Figures;

/// <summary>
/// Plays one animation at a time, fading out of the pose that the one before it left. An animation that does not
/// loop holds its last pose.
/// </summary>
internal sealed class AnimationTrack(FigureModel model)
{
    private const float BlendSeconds = 0.14f;

    private readonly Queue<(Playback Playback, float Delay)> queued = [];
    private readonly Pose leftBehind = new(model);
    private Playback? current;
    private float elapsed;

    public string? AnimationName => current?.Name;

    private float Blend => MathF.Min(elapsed / BlendSeconds, 1);

    /// <summary>Plays at once, and forgets what was queued.</summary>
    public void Set(Playback playback)
    {
        queued.Clear();
        Begin(playback);
    }

    public void Enqueue(Playback playback, float delay)
    {
        if (current is null && queued.Count == 0)
        {
            elapsed = 0;
        }

        queued.Enqueue((playback, delay));
    }

    public void Advance(float seconds)
    {
        elapsed += seconds;
        if (queued.TryPeek(out var next) && elapsed >= next.Delay)
        {
            Begin(queued.Dequeue().Playback);
        }
    }

    public void AddTo(Pose pose)
    {
        if (current is { } playing)
        {
            pose.Add(leftBehind, 1 - Blend);
            pose.Add(playing.Animation, playing.TimeAt(elapsed), Blend);
        }
    }

    /// <summary>The look that this track asks of a slot right now, if any.</summary>
    public string? LookOf(string slot)
    {
        if (current is not { } playing || !playing.Animation.Looks.TryGetValue(slot, out var keys))
        {
            return null;
        }

        var key = keys.IndexAt(playing.TimeAt(elapsed));
        return key < 0 ? null : keys.GetValueAtIndex(key);
    }

    private void Begin(Playback playback)
    {
        if (current is { } playing)
        {
            leftBehind.Fade(1 - Blend);
            leftBehind.Add(playing.Animation, playing.TimeAt(elapsed), Blend);
        }
        else
        {
            // With nothing to fade out of, an entrance must show its own first pose, not the resting figure.
            leftBehind.Add(playback.Animation, 0, 1);
        }

        current = playback;
        elapsed = 0;
    }
}
