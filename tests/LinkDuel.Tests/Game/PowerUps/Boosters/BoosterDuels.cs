using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.PowerUps.Boosters;

/// <summary>Duels for the boosters' tests, which are all played over a slow and uneven connection.</summary>
internal static class BoosterDuels
{
    public const int Zeus = 3000;
    public const int Slots = 3001;
    public const int Billiards = 3002;
    public const int Drop = 3003;

    public static Duel With(int booster, Seat firing, string board = "", int seed = 1)
    {
        var duel = Duel.Between(seed: seed, first: firing, kit: new Kit(Booster: booster));
        duel.Lay(board);
        duel.Host.RoomLink.Delay = TimeSpan.FromSeconds(0.05);
        duel.Guest.RoomLink.Delay = TimeSpan.FromSeconds(0.3);
        duel.Host.RoomLink.Jitter = duel.Guest.RoomLink.Jitter = TimeSpan.FromSeconds(0.1);
        return duel;
    }

    extension(Duel duel)
    {
        /// <summary>Fires while the watching client's connection stalls, and checks that both end up alike.</summary>
        public void Fire()
        {
            duel.Watching.RoomLink.Stall(TimeSpan.FromSeconds(2));
            duel.OnTurn.ChargeAndFireBooster();
            duel.Finish();
        }

        public void Finish()
        {
            duel.World.RunUntil(() => duel.Watching.Match.Controller.IsExecuting);
            duel.RunUntilControlReturns();
            duel.AssertInStep();
        }

        /// <summary>Changes the effect of the booster on turn, on both clients.</summary>
        public T Tune<T>(Func<T, T> change)
            where T : EffectTemplate
        {
            var source = duel.OnTurn.Me.Booster.Source;
            var tuned = change((T)source.ExecuteObject);
            duel.OnTurn.Me.Booster.Setup(source with { ExecuteObject = tuned });
            duel.Watching.Opponent.Booster.Setup(source with { ExecuteObject = tuned });
            return tuned;
        }

        /// <summary>The points of the player on turn, counted or pending.</summary>
        public int Points => duel.OnTurn.Me.Score + duel.OnTurn.Me.Bonus;

        /// <summary>The watching client's pieces by the cells that they lie on now.</summary>
        public Dictionary<Cell, GridItem> Pieces() =>
            duel.Watching.Match.Grid.Pieces.ToDictionary(static piece => piece.Tile.Cell);
    }

    /// <summary>The cells whose pieces have been destroyed since.</summary>
    public static HashSet<Cell> Gone(this Dictionary<Cell, GridItem> pieces) =>
        [.. pieces.Where(static entry => entry.Value.IsDestroyed).Select(static entry => entry.Key)];
}
