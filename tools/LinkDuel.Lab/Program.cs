/*
 * Puts together the command tree of the developers' tool, parses the arguments and runs the chosen
 * command. Each command brings its own options and action, and the result becomes the exit code.
 */
using System.CommandLine;
using LinkDuel.Lab.Attacks;
using LinkDuel.Lab.Benchmarks;
using LinkDuel.Lab.Benchmarks.Frames;
using LinkDuel.Lab.Packaging;
using LinkDuel.Lab.Shots;
using LinkDuel.Lab.Soak;

var bench = new Command("bench", "Measures speed and prints the figures.")
{
    FrameBench.Create(),
    LeaderboardBench.Create(),
    MatchBench.Create(),
    RelayBench.Create(),
};

var lab = new RootCommand("The developers' tool of Link Duel.")
{
    bench,
    AttackCommand.Create(),
    ShotsCommand.Create(),
    SoakCommand.Create(),
    BotsCommand.Create(),
    PackageCommand.Create(),
};

return lab.Parse(args).Invoke();
