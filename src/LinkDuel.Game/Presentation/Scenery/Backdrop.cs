namespace LinkDuel.Game.Presentation.Scenery;

/// <summary>A landscape, and the colours that carry on above and below it in a tall window.</summary>
public sealed record Backdrop(Picture Picture, Color Sky, Color Ground);
