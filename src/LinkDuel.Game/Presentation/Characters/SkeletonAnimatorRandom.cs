using LinkDuel.Engine.Figures;

namespace LinkDuel.Game.Presentation.Characters;

/// <summary>A character with a bit part, such as the slot machine's: it only breathes until it is cued.</summary>
public sealed class SkeletonAnimatorRandom : Node
{
    public SkeletonAnimatorRandom(FigureModel model, float height)
    {
        Figure = Add(new Figure(model, height));
        Size = Figure.Size;
    }

    public Figure Figure { get; }

    public IReadOnlyList<string> Animations { get; init; } =
        [CharacterAnimations.LookAtCamera, CharacterAnimations.StartLink, CharacterAnimations.ExecuteLongLink];

    public string OverrideAnimation { get; init; } = CharacterAnimations.StartLongLink;

    public void PlayRandomAnimation() => Figure.SetAnimation(Stage.LocalRandom.Pick(Animations));

    public void PlayOverrideAnimation() => Figure.SetAnimation(OverrideAnimation);
}
