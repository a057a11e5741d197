namespace LinkDuel.Game.DevTools;

/// <summary>The operations of <see cref="YaltCheatCodes"/> that a sequence can be bound to.</summary>
public enum Cheat
{
    ChangeBooster,
    ChangeMoves,
    ChangeTime,
    SetBooster,
    SetPerk,
    GameOver,
}

/// <summary>A cheat and the keys that are typed for it.</summary>
public sealed record InputSequence(string CheatName, string Sequence, Cheat Action, int Value = 0);

/// <summary>All cheats.</summary>
public sealed record CheatCodeList(IReadOnlyList<InputSequence> CheatCodes) : IChecked
{
    void IChecked.Check(ContentReader content) =>
        content.Check(CheatCodes.All(static code => code.Sequence.Length > 0), "a sequence has no keys");
}
