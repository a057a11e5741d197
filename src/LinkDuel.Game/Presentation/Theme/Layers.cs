namespace LinkDuel.Game.Presentation.Theme;

/// <summary>
/// The draw orders of the whole game, from back to front. Screens themselves are 0, and pieces lie just above them.
/// </summary>
public static class Layers
{
    public const int Backdrop = -100;
    public const int UnderPieces = 1;
    public const int BoardEffects = 10;
    public const int Hud = 20;
    public const int Tooltip = 30;
    public const int BoosterShow = 40;
    public const int Toast = 50;
    public const int Hint = 60;
    public const int Results = 100;
    public const int Popup = 200;
    public const int Tutorial = 300;
    public const int Versus = 400;
    public const int Splash = 500;
    public const int Busy = 600;
    public const int Alert = 700;
    public const int DevTools = 900;
}
