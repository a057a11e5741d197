namespace LinkDuel.Engine.Sound.Recipes;

/// <summary>One note of a layer: when it begins, how long it is held before it decays, and its pitch.</summary>
internal readonly record struct Note(float Start, float Hold, float Hertz);
