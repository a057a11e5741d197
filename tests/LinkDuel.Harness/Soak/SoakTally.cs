using System.Collections.Concurrent;

namespace LinkDuel.Harness.Soak;

/// <summary>What the matches of a soak were like. Series on any thread add to it.</summary>
public sealed class SoakTally
{
    private readonly ConcurrentDictionary<string, int> acts = new();
    private readonly ConcurrentBag<(double Seconds, int People)> matches = [];

    /// <summary>How often each item and modifier acted.</summary>
    public IEnumerable<KeyValuePair<string, int>> Acts => acts.OrderBy(static act => act.Key, StringComparer.Ordinal);

    public double MeanSeconds => matches.Select(static match => match.Seconds).DefaultIfEmpty().Average();

    public double BoostersPerPlayer =>
        acts.Where(static act => act.Key.StartsWith("Booster_", StringComparison.Ordinal)).Sum(static act => act.Value)
        / Math.Max(1.0, matches.Sum(static match => match.People));

    public void Add(string what, int times) => acts.AddOrUpdate(what, times, (_, before) => before + times);

    public void AddMatch(double seconds, int people) => matches.Add((seconds, people));
}
