/*
 * Draws whole-number progress as segments, where segment i is full once progress exceeds i. Build
 * makes the segments and must run before Show has any to update. Show stores the new progress,
 * then refreshes each segment, and the sign of the change picks which one gets an effect.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>The pips of a segmented <see cref="ProgressBar"/>. They narrow when the row gets crowded.</summary>
public sealed class SegmentRow(Vector2 segmentSize, float mostWidth) : Row(Gap)
{
    private const float Gap = 2;
    private const float FlightSeconds = 1.2f;
    private const float FlightScatter = 0.5f;

    private readonly List<BarSegment> segments = [];
    private float progress;

    public IReadOnlyList<BarSegment> Segments => segments;

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            segments.ForEach(segment => segment.Full.Hue = value);
        }
    } = Hue.Blue;

    /// <summary>What flies into a segment that is earned, and the node that it sets out from.</summary>
    public (Picture Picture, Func<Node> Source)? Collectible { get; init; }

    public void Build(int count, bool isNumbered)
    {
        DestroyChildren();
        segments.Clear();
        // Shares the width out with the gaps counted in: 10 segments in 100 give 102 / 10 - 2 =
        // 8.2 each. The result stays between 1 and the full segment width.
        var size = segmentSize with { X = Math.Clamp(((mostWidth + Gap) / count) - Gap, 1, segmentSize.X) };
        for (var i = 0; i < count; i++)
        {
            segments.Add(Add(new BarSegment(size, Hue, isNumbered ? $"{i + 1}" : "")));
            CheckIncrement(i);
        }
    }

    /// <summary>A rise fills the segment it reached with a late flourish; a fall empties the one it left.</summary>
    public void Show(float newProgress, float change)
    {
        progress = newProgress;
        for (var i = 0; i < segments.Count; i++)
        {
            // A fall from 3 to 2 pulses segment 2, and a rise from 2 to 3 sends the flight to it.
            // The match is exact, so a fractional progress gets neither.
            if (change < 0 && progress == i)
            {
                EmptyIncrement(i);
            }
            else if (change > 0 && progress - 1 == i)
            {
                FlyInto(segments[i]);
                FillIncrement(i, showEffect: true, FlightSeconds);
            }
            else
            {
                CheckIncrement(i);
            }
        }
    }

    public void CheckIncrement(int index) => segments[index].Full.Visible = progress > index;

    public void EmptyIncrement(int index)
    {
        CheckIncrement(index);
        segments[index].Pulse(0.1f);
    }

    /// <summary>
    /// Progress is read again when the delay ends, so a segment lost in the meantime stays empty.
    /// </summary>
    public void FillIncrement(int index, bool showEffect, float delay) => segments[index].CallAfter(delay, () =>
    {
        CheckIncrement(index);
        segments[index].Pulse(0.2f);
        if (showEffect && this.IsOnScreen())
        {
            this.Burst(Bursts.Sparks, segments[index].ScreenPosition, Hue.Light, scale: 0.6f);
        }
    });

    private void FlyInto(BarSegment segment)
    {
        // Without a collectible or a current scene nothing flies, yet the segment still fills
        // after the same delay.
        if (Collectible is var (picture, source) && Stage.Scenes.Current is { } scene)
        {
            var start = source().ScreenPosition;
            var item = scene.Add(new Image(picture, 30) { Position = start, DrawOrder = Layers.Toast - 1 });
            CollectEffect.Collect(item, start, segment.ScreenPosition, FlightSeconds, FlightScatter);
        }
    }
}
