using LinkDuel.Engine.Sound.Recipes;

namespace LinkDuel.Engine.Sound;

/// <summary>A sound that the game can play by name.</summary>
public sealed class SoundEvent(string name, SoundRecipe recipe)
{
    public string Name { get; } = name;

    public SoundRecipe Recipe { get; } = recipe;

    /// <summary>Seconds that the sound lasts at its own pitch.</summary>
    public float Duration { get; } = recipe.Duration();

    public bool Loops => Recipe.LoopSeconds is not null;
}
