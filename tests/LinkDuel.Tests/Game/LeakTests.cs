/*
 * Plays three matches in a row and checks that memory and objects do not pile up. The footprint
 * after the first match is the baseline, so whatever is loaded once and kept does not count as a
 * leak.
 */
using System.Runtime.CompilerServices;
using LinkDuel.Harness.Matches;
using LinkDuel.Harness.Speed;

namespace LinkDuel.Tests.Game;

public sealed class LeakTests
{
    [Fact]
    public void MatchesInARowLeaveNothingBehind()
    {
        using var series = new Rematches(seed: 1);
        var firstScene = PlayMatch(series);
        var afterFirst = Array.ConvertAll(series.Games, Footprint.AtRest);

        PlayMatch(series);
        PlayMatch(series);

        Assert.Equal(afterFirst, Array.ConvertAll(series.Games, Footprint.AtRest));
        // A weak reference does not keep its target alive, so after a collection it tells whether
        // anything else does.
        GC.Collect();
        Assert.False(firstScene.IsAlive, "Something still holds the first match's scene.");
    }

    // A frame of its own, so that no local of the test keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayMatch(Rematches series)
    {
        series.Begin();
        var scene = new WeakReference(series.Games[0].Match.Director);
        series.Finish();
        return scene;
    }
}
