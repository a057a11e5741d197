using LinkDuel.Engine.Sound.Recipes;

namespace LinkDuel.Engine.Sound;

/// <summary>Every sound event of a game, by name. Read-only, so games may share one.</summary>
public sealed class SoundBank(IReadOnlyDictionary<string, SoundRecipe> recipes)
{
    private readonly Dictionary<string, SoundEvent> events =
        recipes.ToDictionary(entry => entry.Key, entry => new SoundEvent(entry.Key, entry.Value));

    /// <summary>Creates a bank without sounds.</summary>
    public SoundBank()
        : this(new Dictionary<string, SoundRecipe>())
    {
    }

    public IEnumerable<SoundEvent> Events => events.Values;

    public bool Contains(string name) => events.ContainsKey(name);

    public SoundEvent? Find(string name) => events.GetValueOrDefault(name);
}
