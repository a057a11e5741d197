using LinkDuel.Game.Online.Overlays;
using LinkDuel.Game.Presentation.Scenery;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>The splash that covers the menu until it is ready, and then gives way to it.</summary>
public sealed class SplashIntro(Backdrop backdrop) : SplashScreen(backdrop)
{
    private const float LeaveSeconds = 0.45f;

    public void GoToLobby()
    {
        this.PlaySound("whoosh");
        Logo.ScaleTo(2.2f, LeaveSeconds, Ease.InBack);
        Logo.FadeTo(0, LeaveSeconds * 0.6f).After(LeaveSeconds * 0.4f);
        this.FadeTo(0, LeaveSeconds, Ease.InCubic).OnComplete(() => Active = false);
    }
}
