/*
 * Connects the director's remote calls and its state stream to the handlers that carry them out.
 * Awake registers the calls on the director's view, and FromMaster covers those that only the
 * master may send. A finished timer reaches OnTimerFinished, where the master turns it into a call
 * to all clients. Between calls, the state travels through Write and Read, which must handle the
 * same 13 values in the same order and types.
 */
using LinkDuel.Network.Rooms;
using static LinkDuel.Game.Common.Constants;

namespace LinkDuel.Game.Match;

/// <summary>
/// The director on the wire: its remote calls, who may send each, and the state that the master streams.
/// </summary>
internal sealed class DirectorCalls(MatchContext match) : Node
{
    private GameManager Director => match.Director;

    protected override void Awake()
    {
        FromMaster(Rpc.StartMatch, Director.Opening.StartMatch);
        FromMaster(Rpc.SetCurrentPlayer, Director.Turns.SetCurrentPlayer);

        FromMaster(Rpc.EndTurn, Director.Turns.EndTurn);
        FromMaster(Rpc.ResetPlayerTurns, Director.Rounds.ResetPlayerTurns);
        FromMaster(Rpc.NextRound, Director.Rounds.NextRound);
        FromMaster(Rpc.ResetMoves, Director.Rounds.ResetMoves);
        FromMaster(Rpc.ResetTime, Director.Clock.ResetTime);
        FromMaster(Rpc.NextPlayer, Director.HandOver.NextPlayer);

        var view = Director.View;
        Own(view.On<int>(Rpc.ChangeTime, Director.Clock.ChangeTime, Director.IsActing));
        // While a player other than the master is on turn, the master's call runs CallTime, and
        // TimeUp runs only when that player's client sends the call, which is accepted once
        // IsTimeCalled is set. If the master is on turn, its single call runs TimeUp at once.
        Own(view.On(
            Rpc.TimeUp,
            () => WhileFollowing(Director.IsActing(view.Sender!) ? Director.Clock.TimeUp : Director.Clock.CallTime),
            sender => sender.IsMasterClient || (Director.IsActing(sender) && Director.Clock.IsTimeCalled)));
        // This call and the next bypass WhileFollowing, so they still run while a resume is
        // pending, and their handlers learn who sent them.
        Own(view.On(Rpc.ResumeMatch, () => Director.Resume.ResumeMatch(view.Sender!)));
        Own(view.On(Rpc.PlayerGiveUp, () => Director.Ending.PlayerGiveUp(view.Sender!)));
        Own(view.Stream(Write, Read));
        match.Services.Timers.EventFinished.Subscribe(this, OnTimerFinished);
    }

    private void FromMaster(string name, Action handler) =>
        Own(Director.View.On(name, () => WhileFollowing(handler), static sender => sender.IsMasterClient));

    /// <summary>A call can cross a give-up on its way, or reach a client that is not back in the match yet.</summary>
    private void WhileFollowing(Action handler)
    {
        if (!Director.IsGameOver && !Director.Resume.IsPending)
        {
            handler();
        }
    }

    private void OnTimerFinished(string key)
    {
        var call = key switch
        {
            Constants.Key.ResumeMatch => Rpc.ResumeMatch,
            Constants.Key.NewTurn => Rpc.TimeUp,
            Constants.Key.NextPlayerDelay => Rpc.NextPlayer,
            _ => null,
        };
        // The master alone sends; if every client whose timer finishes did so, the call would go
        // out more than once.
        if (call is not null && match.Rooms.IsMasterClient)
        {
            Director.View.Call(call, RpcTarget.All);
        }
    }

    private void Write(StateWriter state) => state
        .Write(Director.Turns.CurrentPlayerIndex)
        .Write(Director.Turns.NextPlayerIndex)
        .Write(Director.RuleSet.MovesPerRound)
        .Write(Director.RuleSet.ExtraMoveAtLink)
        .Write(Director.RuleSet.TimePerRound)
        .Write(Director.Clock.TimeLeft)
        .Write(Director.Clock.TimeElapsed)
        .Write(Director.Clock.TimerSpeed)
        .Write(Director.Rounds.Total)
        .Write(Director.Rounds.Current)
        .Write(Director.Connection.TechnicalTimer)
        .Write(Director.Connection.IsTechnical)
        .Write(Director.IsGameOver);

    private void Read(StateReader state)
    {
        (Director.Turns.CurrentPlayerIndex, Director.Turns.NextPlayerIndex) = (state.ReadInt(), state.ReadInt());
        var (moves, extraMoveAt, time) = (state.ReadInt(), state.ReadInt(), state.ReadFloat());
        var rules = Director.RuleSet;
        // The rule set is copied only when one of the three values differs; its other rules are
        // kept.
        if ((moves, extraMoveAt, time) != (rules.MovesPerRound, rules.ExtraMoveAtLink, rules.TimePerRound))
        {
            Director.RuleSet = rules with { MovesPerRound = moves, ExtraMoveAtLink = extraMoveAt, TimePerRound = time };
        }

        Director.Clock.TimeLeft = state.ReadFloat();
        Director.Clock.TimeElapsed = state.ReadFloat();
        Director.Clock.TimerSpeed = state.ReadFloat();
        (Director.Rounds.Total, Director.Rounds.Current) = (state.ReadInt(), state.ReadInt());
        Director.Connection.TechnicalTimer = state.ReadFloat();

        // The master's countdown is for this very client, so it is over by the time that this is read.
        state.ReadBool();
        // The flag is read first, so it is consumed even while there is no current player and
        // GameOver is not called.
        if (state.ReadBool() && Director.CurrentPlayer is not null)
        {
            Director.GameOver();
        }
    }
}
