/*
 * Gives each interface picture a constant path, which callers pass where a Picture is wanted, as
 * Popup does with Cross for its close button. The compiler catches a misspelt member but not a
 * wrong path, so a path must change together with the picture it points to. IconButton also takes
 * its Name from the picture it is given.
 */
namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The pictures that the interface is made of.</summary>
public static class Icons
{
    public const string Back = "icons/back";
    public const string Check = "icons/check";
    public const string Coin = "icons/coin";
    public const string Cross = "icons/cross";
    public const string Crown = "icons/crown";
    public const string Dice = "icons/dice";
    public const string Finger = "icons/finger";
    public const string Flag = "icons/flag";
    /// <summary>
    /// A path is the member's name in lower case with a hyphen between words, so FlameOff becomes
    /// flame-off under icons/.
    /// </summary>
    public const string FlameOff = "icons/flame-off";
    public const string Flame = "icons/flame";
    public const string Gear = "icons/gear";
    public const string Gift = "icons/gift";
    public const string Haptics = "icons/haptics";
    public const string Info = "icons/info";
    public const string Lock = "icons/lock";
    public const string MedalBronze = "icons/medal-bronze";
    public const string MedalGold = "icons/medal-gold";
    public const string MedalSilver = "icons/medal-silver";
    public const string Move = "icons/move";
    public const string Music = "icons/music";
    public const string NoConnection = "icons/no-connection";
    public const string Pencil = "icons/pencil";
    public const string Podium = "icons/podium";
    public const string Question = "icons/question";
    public const string Robot = "icons/robot";
    public const string Shop = "icons/shop";
    public const string Skip = "icons/skip";
    public const string Sleep = "icons/sleep";
    public const string Sound = "icons/sound";
    public const string Spinner = "icons/spinner";
    public const string Square = "icons/square";
    public const string Swords = "icons/swords";
    public const string Trophy = "icons/trophy";
    public const string Wrench = "icons/wrench";
}
