using LinkDuel.Engine.Scenes;
using LinkDuel.Game.Board;
using LinkDuel.Game.Common;
using LinkDuel.Game.Match;
using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Scenes;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Harness.Matches;

/// <summary>What a player sees and does in a match.</summary>
public static class MatchActions
{
    extension(TestGame game)
    {
        public MatchContext? CurrentMatch => game.IsRunning ? (game.Stage.Scenes.Current as MatchScene)?.Match : null;

        public MatchContext Match =>
            game.CurrentMatch ?? throw new HarnessException($"{game.Device.Name} is in no match.");

        /// <summary>This game's own player.</summary>
        public NetworkPlayer Me => game.Match.RoomInfo.LocalPlayer!;

        public NetworkPlayer Opponent => game.Match.RoomInfo.RemotePlayer!;

        /// <inheritdoc cref="BoardDiagram"/>
        public string Board => BoardDiagram.Of(game.Match.Grid);

        /// <summary>Whether control is back with whoever is on turn, as far as this client knows.</summary>
        public bool IsBetweenMoves => game.CurrentMatch is
        {
            Director: { GameState: GameState.Play, IsTimeUp: false, CurrentPlayer.Moves: > 0 },
            Controller: { CanControl: true, IsExecuting: false },
        };

        /// <summary>Whether it is this game's turn and the board would answer a touch.</summary>
        public bool CanMove => game.IsBetweenMoves && game.Match.Director.IsMyTurn();

        public GridTile Tile(Cell cell) => game.Match.Grid.GetTileByGrid(cell)!;

        /// <summary>Draws a link and keeps the pointer down; goes on from where it is if the pointer is held.</summary>
        public void Hold(params Cell[] cells) => game.Hold([.. cells.Select(cell => game.Tile(cell).ScreenPosition)]);

        /// <summary>Draws a link and lets go.</summary>
        public void Drag(params Cell[] cells)
        {
            game.Hold(cells);
            game.Release();
        }

        public void Tap(Cell cell) => game.Drag(cell);

        public void ArmPerk() => game.Click(game.Me.Panel.Perk.Button);

        /// <summary>Charges the booster on every client, as collected pieces would, and presses its button.</summary>
        public void ChargeAndFireBooster()
        {
            game.ChargeBooster();
            game.Click(game.Me.Panel.Booster.Button);
        }

        public void ChargeBooster()
        {
            game.Me.View.Call(Constants.Rpc.ChangeBoosterProgress, RpcTarget.All, (float)game.Me.Booster.Cost);
            game.Me.View.Call(Constants.Rpc.GetBoosterProgress, RpcTarget.All);
        }
    }
}
