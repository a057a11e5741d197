using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Turns;

/// <summary>
/// The way from the end of one turn to the start of the next. Every client walks it, and waits at the steps that are
/// the master's, so that it can take them itself should the master drop out.
/// </summary>
internal sealed class TurnHandOver(MatchContext match) : Node
{
    private const float PauseSeconds = Constants.Timer.BaseSetCurrentPlayerDelay;

    private GameManager Director => match.Director;

    private TurnCycle Turns => Director.Turns;

    private bool IsAgainstPerson => match.RoomInfo.SelectedRoomType == RoomType.MP;

    public void Begin(NetworkPlayer finished) => Continue(NextPlayerTurn(finished));

    /// <summary>Starts the turn of the current player's index after a pause, on every client at once.</summary>
    public void ScheduleTurn() => Continue(StartNextTurn());

    /// <summary>Hands the turn over at once, without waiting for the clients or the score.</summary>
    public void NextPlayer()
    {
        Turns.Stop();
        HandOver(isRoundComplete: Turns.NextPlayerIndex == match.RoomInfo.NetworkPlayers.Keys.Min());
    }

    /// <summary>The steps of a hand-over that the master's calls have overtaken are dropped.</summary>
    private void Continue(IEnumerable<Wait> steps)
    {
        this.StopSequences();
        this.Run(steps);
    }

    private IEnumerable<Wait> NextPlayerTurn(NetworkPlayer finished)
    {
        Turns.CurrentPlayerIndex = Turns.NextPlayerIndex;
        Log.LogInformation("WAITING FOR SCORE TO BE ADDED");
        yield return Wait.Until(() => finished.Bonus <= 0);
        Log.LogInformation("SCORE IS ADDED, CONTINUE");
        var isRoundComplete = Turns.NextPlayerIndex == Turns.StartingPlayerIndex;
        while (isRoundComplete && !match.Rooms.IsMasterClient)
        {
            // The master changes the round. Should it drop out first, that falls to this client.
            yield return Wait.NextStep;
        }

        HandOver(isRoundComplete);
    }

    private IEnumerable<Wait> StartNextTurn()
    {
        yield return IsAgainstPerson
            ? Wait.For(match.Services.Timers.WaitAsMaster(Constants.Key.SetCurrentPlayerDelay, PauseSeconds))
            : Wait.Seconds(PauseSeconds);

        // The turn's new seed and its modifier must find every board refilled.
        while (match.Grid.IsCollapseDue || !match.Sync.AreAllPlayersIdle())
        {
            yield return Wait.NextStep;
        }

        if (IsAgainstPerson)
        {
            Director.View.Call(Constants.Rpc.SetCurrentPlayer, RpcTarget.All);
        }
        else
        {
            Turns.SetCurrentPlayer();
        }
    }

    private void HandOver(bool isRoundComplete)
    {
        Director.Clock.ResetTime();
        Turns.CurrentPlayerIndex = Turns.NextPlayerIndex;
        if (isRoundComplete)
        {
            Director.Rounds.Complete();
        }
        else
        {
            Log.LogInformation("CheckPlayersTurns IS FALSE ,SET CURRENT PLAYER");
            ScheduleTurn();
        }
    }
}
