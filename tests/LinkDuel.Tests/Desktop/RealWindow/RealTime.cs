using System.Diagnostics;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>Waiting, for the few tests whose clock cannot be stepped by hand.</summary>
[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class RealTime : ICollectionFixture<RealTime.Leftovers>
{
    /// <summary>Tests of this collection run alone, so that no other test starves their games of time.</summary>
    public const string Collection = "Real time";

    /// <summary>Only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    public static void WaitUntil(Func<bool> condition, Func<string> awaited)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
            {
                Assert.Fail($"Gave up waiting for {awaited()}");
            }

            Thread.Sleep(Pause);
        }
    }

    private RealTime()
    {
    }

    /// <summary>Takes away what the tests of the collection left for each other.</summary>
    public sealed class Leftovers : IDisposable
    {
        public void Dispose() => PlayerArchives.CleanUp();
    }
}
