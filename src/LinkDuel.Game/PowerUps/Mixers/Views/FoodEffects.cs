/*
 * Draws a food's two effects through the piece itself: a one-off stain beneath the pieces, and
 * steam that lives inside the food's own view.
 */
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Mixers.Views;

/// <summary>The mess and the steam of a food fight.</summary>
internal static class FoodEffects
{
    private const float SteamAlpha = 0.3f;

    private static readonly ParticleStyle Vapour = new("fx/glow")
    {
        Rate = 7,
        Life = (0.8f, 1.2f),
        Speed = (8, 16),
        Size = (26, 38),
        EndScale = 1.2f,
    };

    public static void Splash(GridItem food, Picture splat)
    {
        var stain = Bursts.Flash with { Picture = splat, Life = (1, 1), EndScale = 1.3f };
        food.Burst(stain, food.ScreenPosition, layer: Layers.UnderPieces);
    }

    public static void Steam(GridItem food)
    {
        // Spawning and rejoining both ask for steam, so a food that already holds a particle
        // system is left as it is instead of gaining a second cloud.
        if (food.Find<ParticleSystem>() is null)
        {
            var color = food.PieceColor.WithAlpha(SteamAlpha);
            food.View.Body.Insert(0, new ParticleSystem(Vapour) { StartColor = color, PlaysOnAwake = true });
        }
    }
}
