using System.CommandLine;

namespace LinkDuel.Lab.Packaging;

/// <summary>./lab package: the archives that players download, one for each platform.</summary>
internal static class PackageCommand
{
    public static Command Create()
    {
        var platforms = new Argument<string[]>("PLATFORM")
        {
            Description = $"{string.Join(" or ", Packager.Platforms)}; all of them when none is named.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        platforms.AcceptOnlyFromAmong([.. Packager.Platforms]);

        var command = new Command("package", "Makes the archives that players download, in artifacts/.") { platforms };
        command.SetAction(result =>
        {
            var output = Path.Combine(Packager.SourceRoot, "artifacts");
            IEnumerable<string> chosen = result.GetValue(platforms) is [_, ..] named ? named : Packager.Platforms;
            // Each platform builds in a folder of its own, so they build side by side.
            Parallel.ForEach(chosen.Distinct(), platform => Packager.Make(platform, output, Console.Out));
        });
        return command;
    }
}
