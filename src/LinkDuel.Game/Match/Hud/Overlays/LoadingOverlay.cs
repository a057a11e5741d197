/*
 * Supplies the curtain, artwork and motion of the waiting notice, and leaves showing and hiding to
 * its base class, whose "Show" step calls Animate.
 */
using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Overlays;

/// <summary>Covers the match screen until both players are set up.</summary>
public sealed class LoadingOverlay : Overlay
{
    private readonly Image swords = new(Icons.Swords, 84) { Position = new(0, 45) };
    private readonly Image rays = new("fx/rays", 280) { Position = new(0, 45), Alpha = 0.2f };

    public LoadingOverlay()
        : base(new Curtain(Palette.Ink))
    {
        // Makes "Show" start at full opacity, so the curtain covers the match at once and nothing
        // shows through during a fade.
        FadesIn = false;
        Card.Add(rays);
        Card.Add(swords);
        Card.Add(new Label("GET READY!", TextStyles.Headline) { Position = new(0, -24) });
        Card.Add(new Spinner(30) { Position = new(0, -68) });
    }

    protected override void Animate()
    {
        swords.Throb();
        rays.RotateTo(-360, 20).Loop();
    }
}
