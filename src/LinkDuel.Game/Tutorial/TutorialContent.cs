using LinkDuel.Engine.Figures;

namespace LinkDuel.Game.Tutorial;

/// <summary>The tutorial's designer data. Its boards are rule sets.</summary>
/// <param name="Guide">The figure who teaches.</param>
/// <param name="Sprites">What <c>&lt;sprite=N&gt;</c> stands for in the lessons' texts.</param>
public sealed record TutorialContent(FigureModel Guide, IReadOnlyList<Picture> Sprites);
