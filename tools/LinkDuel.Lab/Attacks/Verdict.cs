namespace LinkDuel.Lab.Attacks;

/// <summary>The checks of one run of attacks, printed as they are made.</summary>
internal sealed class Verdict
{
    public int Failed { get; private set; }

    public void Figure(string what) => Console.WriteLine($"    {what}");

    public void Check(string what, bool holds, string measured)
    {
        Console.WriteLine($"  {(holds ? "holds" : "FAILS")}  {what}: {measured}");
        Failed += holds ? 0 : 1;
    }
}
