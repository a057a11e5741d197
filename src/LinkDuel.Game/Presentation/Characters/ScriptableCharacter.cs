/*
 * Holds the data of one character and builds a new animator node around its figure on each call,
 * so that views need not share one.
 */
using LinkDuel.Engine.Figures;

namespace LinkDuel.Game.Presentation.Characters;

/// <summary>A character that a player can choose.</summary>
public sealed record ScriptableCharacter : IKeyed
{
    public required int Key { get; init; }

    public required string DisplayName { get; init; }

    public required Picture Avatar { get; init; }

    public required FigureModel Figure { get; init; }

    public SkeletonAnimator CreateAnimator(float height) => new(Figure, height);
}
