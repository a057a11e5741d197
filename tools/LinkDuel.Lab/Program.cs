using System.CommandLine;
using LinkDuel.Lab.Benchmarks;
using LinkDuel.Lab.Shots;

var bench = new Command("bench", "Measures speed and prints the figures.")
{
    LeaderboardBench.Create(),
    RelayBench.Create(),
};

var lab = new RootCommand("The developers' tool of Link Duel.")
{
    bench,
    ShotsCommand.Create(),
};

return lab.Parse(args).Invoke();
