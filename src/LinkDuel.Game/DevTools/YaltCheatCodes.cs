/*
 * Compares typed characters with all cheat sequences at once and runs the cheat of each one that
 * is completed. Follow takes one character at a time and keeps the progress of sequence i in
 * reached[i]; ActionOf then picks the operation and passes the configured value. Operations on the
 * player do nothing while there is no current player.
 */
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.DevTools;

/// <summary>Turns typed key sequences into cheats on the player on turn.</summary>
public sealed class YaltCheatCodes(MatchContext match) : Node
{
    private readonly IReadOnlyList<InputSequence> codes = match.Prefabs.Cheats.CheatCodes;
    /// <summary>
    /// Between keys each count is below its sequence's length, which keeps the index in Follow
    /// valid; this relies on no sequence being empty, as CheatCodeList checks.
    /// </summary>
    private readonly int[] reached = new int[match.Prefabs.Cheats.CheatCodes.Count];

    private NetworkPlayer? Player => match.Director.CurrentPlayer;

    public void ChangeBooster(float changeValue)
    {
        Player?.View.Call(Constants.Rpc.ChangeBoosterProgress, RpcTarget.All, changeValue);
        Player?.View.Call(Constants.Rpc.GetBoosterProgress, RpcTarget.All);
    }

    public void ChangeMoves(int changeValue) =>
        Player?.View.Call(Constants.Rpc.ChangeMoves, RpcTarget.All, changeValue);

    public void ChangeTime(int changeValue) =>
        match.Director.View.Call(Constants.Rpc.ChangeTime, RpcTarget.All, changeValue);

    /// <summary>On this client alone, so it is of use against the bot only.</summary>
    public void SetBooster(int value) =>
        Player?.Booster.Setup(match.Prefabs.BoostersDict[ItemKeys.DefaultBooster + value]);

    /// <inheritdoc cref="SetBooster"/>
    public void SetPerk(int value) => Player?.ReplacePerk(match.Prefabs.PerksDict[ItemKeys.DefaultPerk + value]);

    public void GameOver() => match.Director.GameOver();

    protected override void Awake() => Stage.Input.Typed.Subscribe(this, text =>
    {
        foreach (var key in text)
        {
            // Typed letters are lowered but sequences are not, so a sequence must be in lower case
            // to match.
            Follow(char.ToLowerInvariant(key));
        }
    });

    private void Follow(char key)
    {
        foreach (var (i, code) in codes.Index())
        {
            // A wrong key sets the count to 0: for "abc", the keys a, b, x give 1, 2, 0.
            reached[i] = code.Sequence[reached[i]] == key ? reached[i] + 1 : 0;
            if (reached[i] == code.Sequence.Length)
            {
                // Reset first, so that a cheat that throws leaves no index past the end.
                reached[i] = 0;
                ActionOf(code)();
                Log.LogInformation("YaltCheatCode {Cheat}", code.CheatName);
            }
        }
    }

    private Action ActionOf(InputSequence code) => code.Action switch
    {
        Cheat.ChangeBooster => () => ChangeBooster(code.Value),
        Cheat.ChangeMoves => () => ChangeMoves(code.Value),
        Cheat.ChangeTime => () => ChangeTime(code.Value),
        Cheat.SetBooster => () => SetBooster(code.Value),
        Cheat.SetPerk => () => SetPerk(code.Value),
        _ => GameOver,
    };
}
