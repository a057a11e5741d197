/*
 * Tweens made through Tweening are appended here and stepped by Advance with the stage's clock.
 * Ended ones stay listed until that pass finishes, so cancelling never shifts the indices it is
 * walking.
 */
using LinkDuel.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Motion;

/// <summary>Advances a stage's tweens in the order they were made, so of two on one value the later wins.</summary>
public sealed class TweenRunner(Stage stage)
{
    private readonly List<Tween> tweens = [];
    private List<Tween>? recording;

    public int Count => tweens.Count(static tween => tween.IsRunning);

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        recording?.Add(tween);
        return tween;
    }

    /// <summary>Runs a clip and collects the tweens that it starts.</summary>
    internal void Record(Node owner, Action clip, List<Tween> started)
    {
        // Restoring the outer list lets clips nest; tweens of an inner clip go to the inner list
        // only.
        var outer = recording;
        recording = started;
        stage.Guard(owner, clip);
        recording = outer;
    }

    internal void CancelAll(Node node)
    {
        foreach (var tween in tweens)
        {
            if (tween.Node == node)
            {
                tween.Cancel();
            }
        }
    }

    internal void Advance()
    {
        // The count is taken once, so a tween added during the pass waits for the next one.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween.IsRunning)
                {
                    tween.Advance(stage.Clock);
                }
            }
            catch (Exception exception)
            {
                // Cancelling stops a failed tween from throwing again each step, while the rest
                // still advance.
                tween.Cancel();
                stage.Log.LogError(exception, "A tween of {Owner} failed", tween.Node.Path);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
