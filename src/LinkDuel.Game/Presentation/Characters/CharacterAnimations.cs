/*
 * Gathers the animation names that the character animators pass to a figure. Single cues are
 * constants, while each list holds variants of one mood, from which a caller picks at random.
 */
namespace LinkDuel.Game.Presentation.Characters;

/// <summary>The animations that every character plays: the files of content/figures/animations/character.</summary>
public static class CharacterAnimations
{
    public const string LookAtCamera = "look_at_camera";
    public const string LookAtOpponent = "look_at_opponent";
    public const string StartLink = "start_link";
    public const string StartLongLink = "start_long_link";
    public const string ExecuteLongLink = "execute_long_link";
    public const string ExecuteLongLinkSad = "execute_long_link_sad";
    public const string Talk = "talk";
    public const string ThrowBolt = "throw_bolt";
    public const string Strike = "strike";

    public static IReadOnlyList<string> Idles { get; } = ["idle_sway", "idle_bob", "idle_ponder"];

    public static IReadOnlyList<string> Wins { get; } = ["win_jump", "win_dance"];

    public static IReadOnlyList<string> Losses { get; } = ["lose_slump", "lose_sit"];

    /// <summary>
    /// SkeletonAnimator plays these looped and Losses once; it turns to this list when its draw
    /// falls below 0.2.
    /// </summary>
    public static IReadOnlyList<string> LossLoops { get; } = ["lose_sob"];
}
