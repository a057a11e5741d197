using System.CommandLine;

namespace LinkDuel.Lab.Attacks;

/// <summary>
/// Attacks a real server process on loopback with clients that speak the protocol's bytes, and checks what honest
/// clients still get. Each attack has a server of its own, and every loop is bounded in count and time.
/// </summary>
internal static class AttackCommand
{
    private static readonly Dictionary<string, Func<Verdict, Task>> Attacks = new()
    {
        ["lists"] = ListAmplifier.RunAsync,
        ["fill"] = DirectoryFill.RunAsync,
        ["lock"] = ListsUnderLock.RunAsync,
        ["storm"] = BackendStorm.RunAsync,
    };

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = $"Runs only these attacks: {string.Join(", ", Attacks.Keys)}.",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong([.. Attacks.Keys]);
        var command = new Command("attack", "Attacks the server's resources and checks that it holds.") { only };
        command.SetAction((parsed, _) => RunAsync(parsed.GetValue(only) is { Length: > 0 } chosen ? chosen : [.. Attacks.Keys]));
        return command;
    }

    private static async Task<int> RunAsync(string[] chosen)
    {
        var verdict = new Verdict();
        foreach (var name in chosen)
        {
            await Attacks[name](verdict);
        }

        Console.WriteLine(verdict.Failed == 0 ? "Every check holds." : $"{verdict.Failed} checks fail.");
        return verdict.Failed == 0 ? 0 : 1;
    }
}
