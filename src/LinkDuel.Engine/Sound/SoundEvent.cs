using LinkDuel.Engine.Sound.Recipes;

namespace LinkDuel.Engine.Sound;

/// <summary>A sound that the game can play by name.</summary>
public sealed class SoundEvent(string name, SoundRecipe recipe)
{
    // Worked out on first use, by which time a faulty recipe has been reported.
    private readonly Lazy<float> duration = new(recipe.Duration);

    public string Name { get; } = name;

    public SoundRecipe Recipe { get; } = recipe;

    /// <summary>Seconds that the sound lasts at its own pitch.</summary>
    public float Duration => duration.Value;

    public bool Loops => Recipe.LoopSeconds is not null;
}
