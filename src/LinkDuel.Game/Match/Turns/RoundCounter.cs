using LinkDuel.Game.Match.Rooms;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Match.Turns;

/// <summary>
/// The rounds of a match, in each of which both players have a turn. A tie after the last adds another.
/// </summary>
internal sealed class RoundCounter(MatchContext match)
{
    /// <summary>Both counts can come from the other client, and each round is drawn as a pip.</summary>
    private const int MostRounds = 99;

    public int Current { get; set => field = Math.Clamp(value, 0, MostRounds + 1); }

    public int Total { get; set => field = Math.Clamp(value, 0, MostRounds); }

    private GameManager Director => match.Director;

    private ILogger Log => match.Stage.Log;

    public void ResetRounds()
    {
        Current = 1;
        UpdateRounds();
    }

    /// <summary>Both players have had their turn. Between two people the master changes the round for both.</summary>
    public void Complete()
    {
        if (match.RoomInfo.SelectedRoomType != RoomType.MP)
        {
            NextRound();
        }
        else if (match.Rooms.IsMasterClient)
        {
            Log.LogInformation("WAIT FOR ALL PLAYERS TO RESET TURN");
            Director.View.Call(Constants.Rpc.ResetPlayerTurns, RpcTarget.All);
            Log.LogInformation("PLAYER TURN RESET, CONTINUE");
            Director.View.Call(Constants.Rpc.NextRound, RpcTarget.All);
        }
    }

    public void NextRound()
    {
        if (Director.CurrentPlayer is null)
        {
            return;
        }

        Current++;
        Log.LogInformation("CHECKING IF ROUND IS OVER {Round} IS CURRENT ROUND", Current);
        if (Director.Ending.TryEndWithRound())
        {
            return;
        }

        Log.LogInformation("MOVE TO NEXT ROUND,GAME NOT FINISHED");
        Director.HandOver.ScheduleTurn();
        if (match.Rooms.IsMasterClient)
        {
            Director.View.Call(Constants.Rpc.ResetMoves, RpcTarget.All);
        }

        UpdateRounds();
        if (Current == Total)
        {
            match.Hud.Rounds.ShowLastRoundHint();
        }
    }

    public void ResetPlayerTurns()
    {
        foreach (var player in match.Rooms.PlayerList)
        {
            player.FinishedMyTurn = false;
        }
    }

    public void ResetMoves()
    {
        foreach (var player in match.RoomInfo.NetworkPlayers.Values.Where(player => player.IsSetUp))
        {
            player.SetMoves(Director.GetNumOfMovesPerRound());
            Log.LogInformation("RESET MOVES FOR BOTH PLAYERS {Moves} {Name} CURRENT MOVES", player.Moves, player.Name);
        }
    }

    public void UpdateRounds()
    {
        Total = Math.Max(Total, Current);
        if (Current > Director.RuleSet.RoundsPerMatch)
        {
            match.Hud.Rounds.ShowTiebreaker(Total);
        }
        else
        {
            match.Hud.Rounds.ShowRound(Current, Total, Director.OnboardingStage == 1 ? "Game Basics" : "LAST ROUND!");
        }
    }
}
