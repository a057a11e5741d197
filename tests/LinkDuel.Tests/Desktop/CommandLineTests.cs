/*
 * Checks how command-line arguments become launch options, printed text and an exit code. Each
 * test goes through Run, which passes a fake launch to CommandLine.Run and records what it
 * received, so no game starts.
 */
using LinkDuel.Desktop;

namespace LinkDuel.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void OptionsReachTheLaunchAndItsExitCodeComesBack()
    {
        var run = Run("--profile", "two", "--data-dir", "saves", "--server", "https://duel.example:8443", "--dev");

        Assert.Equal(new("two", Path.GetFullPath("saves"), new Uri("https://duel.example:8443"), true), run.Launched);
        Assert.Equal(7, run.ExitCode);
    }

    /// <summary>
    /// Covers unknown, repeated, valueless and empty options, and profile names that would act as
    /// paths. "localhost:5000" needs its own case because Uri reads "localhost" as the scheme.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--profile")]
    [InlineData("--profile", "")]
    [InlineData("--profile", "..")]
    [InlineData("--profile", "a/b")]
    [InlineData("--profile", "a\\b")]
    [InlineData("--profile", "a", "--profile", "b")]
    [InlineData("--data-dir", "")]
    [InlineData("--server", "localhost:5000")]
    [InlineData("--server", "/srv/game")]
    public void NonsenseIsAUsageError(params string[] arguments)
    {
        var run = Run(arguments);

        Assert.Null(run.Launched);
        Assert.Equal(CommandLine.UsageErrorExitCode, run.ExitCode);
        Assert.Contains("--help", run.Printed);
    }

    [Fact]
    public void HelpExplainsTheOptionsWithoutStartingTheGame()
    {
        var run = Run("--help");

        Assert.Null(run.Launched);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--data-dir <DIR>", run.Printed);
    }

    /// <summary>
    /// Launched stays null unless the launch callback ran. The callback returns 7 so that its code
    /// can't be confused with the 0 of a normal end.
    /// </summary>
    private static (LaunchOptions? Launched, int ExitCode, string Printed) Run(params string[] arguments)
    {
        LaunchOptions? launched = null;
        using var printed = new StringWriter();
        var exitCode = CommandLine.Run(arguments, printed, printed, options =>
        {
            launched = options;
            return 7;
        });
        return (launched, exitCode, printed.ToString());
    }
}
