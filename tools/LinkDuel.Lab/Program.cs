using System.CommandLine;

var bench = new Command("bench", "Measures speed and prints the figures.");

var lab = new RootCommand("The developers' tool of Link Duel.")
{
    bench,
};

return lab.Parse(args).Invoke();
