using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Mixers.Views;

/// <summary>Draws the eye to a piece that has just been laid in place of another.</summary>
internal static class PieceArrival
{
    public static void Show(GridItem piece, SoundScriptable? sound)
    {
        piece.PlaySound(sound);
        piece.Burst(Bursts.Ring, piece.ScreenPosition, piece.PieceColor, layer: Layers.BoardEffects);
        piece.Burst(Bursts.Sparks, piece.ScreenPosition, piece.PieceColor, scale: 0.7f, layer: Layers.BoardEffects);
    }
}
