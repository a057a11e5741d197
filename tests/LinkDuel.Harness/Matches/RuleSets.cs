namespace LinkDuel.Harness.Matches;

/// <summary>The keys of the rule sets that have a modifier.</summary>
public static class RuleSets
{
    public const int BonusBall = 1003;
    public const int CookieSale = 1004;
    public const int DigUp = 1005;
    public const int SnackTime = 1006;
    public const int FoodFight = 1007;
    public const int PitchPerfect = 1008;
    public const int Spawner = 1009;
    public const int Encore = 1010;
}
