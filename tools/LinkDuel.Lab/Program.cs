using System.CommandLine;
using LinkDuel.Lab.Benchmarks;

var bench = new Command("bench", "Measures speed and prints the figures.")
{
    LeaderboardBench.Create(),
};

var lab = new RootCommand("The developers' tool of Link Duel.")
{
    bench,
};

return lab.Parse(args).Invoke();
