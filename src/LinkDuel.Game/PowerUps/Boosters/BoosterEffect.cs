using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Sync;

namespace LinkDuel.Game.PowerUps.Boosters;

/// <summary>
/// One firing of a booster. It is an execution like a link's: held open on this client from its first moment to its
/// last, and followed by the collapse that the master calls once every client is done.
/// </summary>
public abstract class BoosterEffect(MatchContext match) : BoardEffect(match), IUpdatable
{
    /// <summary>Seconds in which the fired booster's card is seen to go off, before its show takes the stage.</summary>
    protected const float LeadIn = 0.3f;

    // Long enough for a show to leave and for a hint to be read.
    private const float LingerTime = 5;

    public sealed override void Execute(ExecuteData data) => this.Run(Perform(data));

    /// <summary>A match that is given up in mid-show must not go on scoring behind its results.</summary>
    public void Update()
    {
        if (Match.Director.IsGameOver)
        {
            Destroy();
        }
    }

    /// <summary>The seconds that every client's countdown is told to allow.</summary>
    protected abstract float TimeOut(float delay);

    protected abstract IEnumerable<Wait> Play(ExecuteData data);

    /// <summary>Runs when the effect is over, and so is everything that it set off.</summary>
    protected virtual void Conclude()
    {
    }

    /// <summary>Puts a show where the match interface was.</summary>
    protected T HideUI<T>(T show)
        where T : BoosterShow
    {
        Match.Hud.HideInterface();
        return Add(show);
    }

    /// <summary>Ends a show and brings the match interface back.</summary>
    protected void ShowUI(BoosterShow? show)
    {
        show?.Leave();
        Match.Hud.ShowInterface();
        foreach (var player in Match.RoomInfo.NetworkPlayers.Values)
        {
            player.SetMultiplier(1);
        }
    }

    /// <summary>Where a cell is on the screen, for the show.</summary>
    protected Vector2 PlaceOf(Cell cell) => Match.Grid.GetNearestTile(cell).ScreenPosition;

    private IEnumerable<Wait> Perform(ExecuteData data)
    {
        Match.Sync.SetLocalPlayerInPhase(GamePhases.Executing);

        // A modifier may still be placing pieces, and is further along on one client than on the other.
        yield return Wait.For(Calm());
        Match.Controller.IsExecuting = true;
        using (Match.Effects.Hold(this, TimeOut(data.Delay), stack: true))
        {
            yield return Wait.For(Play(data));
        }

        yield return Wait.For(Calm());
        Conclude();
        this.DestroyAfter(LingerTime);
    }

    private IEnumerable<Wait> Calm()
    {
        while (Match.Effects.IsBusy)
        {
            yield return Wait.NextStep;
        }
    }
}
