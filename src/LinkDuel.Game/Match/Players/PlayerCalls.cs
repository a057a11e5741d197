using LinkDuel.Network.Rooms;
using static LinkDuel.Game.Common.Constants;

namespace LinkDuel.Game.Match.Players;

/// <summary>
/// A player on the wire: the remote calls, which only its owner may send, and the counters that it streams.
/// </summary>
internal sealed class PlayerCalls(MatchContext match, NetworkPlayer player, PlayerScoring scoring) : Node
{
    private const string SetScore = "SetScore";

    /// <summary>No rule changes a counter by more than this at once.</summary>
    private const int LargestChange = 10_000;

    /// <summary>A turn waits for the pending bonus, so nobody may hold that back for long.</summary>
    private const float LongestBonusDelay = 5;

    private NetworkView View => player.View;

    protected override void Awake()
    {
        Own(View.On<int>(Rpc.ChangeScore, value => IfSound(value, scoring.ChangeScore), IsOwner));
        Own(View.On<int>(SetScore, value => IfSound(value, scoring.SetScore), IsOwner));
        Own(View.On<int>(Rpc.RemoveBonus, value => IfSound(value, scoring.RemoveBonus), IsOwner));
        Own(View.On<int, float>(Rpc.ChangeBonus, ChangeBonus, IsOwner));
        Own(View.On<int>(Rpc.ChangeMoves, value => IfSound(value, player.ChangeMoves), IsOwner));
        Own(View.On<float>(Rpc.ChangeBoosterProgress, ChangeBoosterProgress, IsOwner));
        Own(View.On(Rpc.GetBoosterProgress, player.GetBoosterProgress, IsOwner));
        Own(View.On(Rpc.ResetBooster, player.Booster.ResetBooster, IsOwner));
        Own(View.On(Rpc.ActivateBooster, player.Booster.ActivateBooster, IsOwnerOnTurn));
        Own(View.On(Rpc.TogglePerk, () => player.PerkAbility.TogglePerk(), IsOwner));
        Own(View.On<int, int>(Rpc.ExecutePerk, ExecutePerk, IsOwnerOnTurn));
        Own(View.On(Rpc.DeactivatePerk, () => player.PerkAbility.Deactivate(), IsOwner));
        this.Run(StreamCounters());
    }

    private IEnumerable<Wait> StreamCounters()
    {
        // A client that has come back holds old counters, which must not replace the newer ones of the one that stayed.
        while (player.IsMine && match.Director.Resume.IsPending)
        {
            yield return Wait.NextStep;
        }

        Own(View.Stream(Write, Read));
    }

    private bool IsOwner(RoomPlayer sender) => sender.ActorNumber == View.OwnerActorNumber;

    private bool IsOwnerOnTurn(RoomPlayer sender) => IsOwner(sender) && match.Director.CurrentPlayer == player;

    private void IfSound(float value, Action<int> change)
    {
        if (Math.Abs(value) <= LargestChange)
        {
            change((int)value);
        }
        else
        {
            Log.LogWarning("Ignored a change of {Value} to a counter of {Player}", value, player);
        }
    }

    private void ChangeBonus(int value, float delay) =>
        IfSound(value, points => scoring.ChangeBonus(points, delay <= LongestBonusDelay ? delay : LongestBonusDelay));

    private void ChangeBoosterProgress(float value) => IfSound(value, _ => player.ChangeBoosterProgress(value));

    private void ExecutePerk(int x, int y)
    {
        if (match.Grid.GetTileByGrid(x, y) is { } tile)
        {
            player.PerkAbility.Execute(tile);
        }
        else
        {
            Log.LogWarning("Ignored a perk aimed off the board, at ({X}, {Y})", x, y);
        }
    }

    private void Write(StateWriter state) => state
        .Write(player.Score)
        .Write(player.Bonus)
        .Write(scoring.BonusDelay)
        .Write(player.Moves)
        .Write(player.BoosterCounter)
        .Write(player.Booster.IsActive)
        .Write(player.FirstTurnPriority)
        .Write(player.IsPlaying)
        .Write(player.IsAfk)
        .Write(player.AbilityCount)
        .Write(player.PerkCount);

    private void Read(StateReader state)
    {
        // The calls normally get here first; these two make up for any that were missed while away.
        scoring.SetScore(state.ReadInt());
        scoring.SetBonus(state.ReadInt());
        scoring.BonusDelay = state.ReadFloat();

        // The master resets the moves, so the owner's count can be the older one. Calls alone change them.
        state.ReadInt();

        player.BoosterCounter = state.ReadInt();

        // Whether the booster is active matters to its owner alone.
        state.ReadBool();
        player.FirstTurnPriority = state.ReadInt();
        (player.IsPlaying, player.IsAfk) = (state.ReadBool(), state.ReadBool());
        (player.AbilityCount, player.PerkCount) = (state.ReadInt(), state.ReadInt());
    }
}
