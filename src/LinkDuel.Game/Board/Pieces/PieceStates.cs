/*
 * Names the states by which pieces are animated. PieceClips maps each name to a movement, and
 * PieceTemplate.Check accepts a non-empty animation name only if All contains it.
 */
namespace LinkDuel.Game.Board.Pieces;

/// <summary>The animator states that every piece has.</summary>
public static class PieceStates
{
    public const string Bounce = "Bounce";
    public const string Bounce2 = "Bounce2";
    public const string Fall = "Fall";
    public const string Hidden = "Hidden";
    public const string Intro = "Intro";
    public const string IntroPowerup = "IntroPowerup";
    public const string IntroWiggle = "IntroWiggle";
    public const string Outro = "Outro";
    public const string LinkAdd = "LinkAdd";
    public const string LinkRemove = "LinkRemove";
    public const string LinkCancel = "LinkCancel";
    public const string SpinStart = "SpinStart";
    public const string CollectWiggle = "CollectWiggle";
    public const string PortalStart = "PortalStart";
    public const string PortalIn = "PortalIn";
    public const string PortalOut = "PortalOut";
    public const string Hit = "Hit";
    public const string Charge = "Charge";

    /// <summary>
    /// Kept by hand beside the constants. A state missing here is refused in templates, and one
    /// listed here without a clip in PieceClips would pass the check with no movement behind it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Bounce, Bounce2, Fall, Hidden, Intro, IntroPowerup, IntroWiggle, Outro, LinkAdd, LinkRemove, LinkCancel,
        SpinStart, CollectWiggle, PortalStart, PortalIn, PortalOut, Hit, Charge,
    ];
}
