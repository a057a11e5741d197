using LinkDuel.Engine.Content;
using LinkDuel.Engine.Sound.Recipes;

namespace LinkDuel.Engine.Sound;

/// <summary>Every sound event of a game, by name. Read-only, so games may share one.</summary>
public sealed class SoundBank(IReadOnlyDictionary<string, SoundRecipe> recipes)
{
    private readonly Dictionary<string, SoundEvent> events =
        recipes.ToDictionary(entry => entry.Key, entry => new SoundEvent(entry.Key, entry.Value));

    public IEnumerable<SoundEvent> Events => events.Values;

    /// <summary>Reads the recipes of every file in the content's "sounds" folder.</summary>
    public static SoundBank Read(ContentReader content)
    {
        Dictionary<string, SoundRecipe> recipes = [];
        foreach (var (fileName, file) in content.ReadFolder<RecipeFile>("sounds"))
        {
            foreach (var (name, recipe) in file)
            {
                var isRepeated = recipe is not null && !recipes.TryAdd(name, recipe);
                content.Check($"sounds/{fileName}.json", !isRepeated, $"another file also has a sound \"{name}\"");
            }
        }

        return new SoundBank(recipes);
    }

    public bool Contains(string name) => events.ContainsKey(name);

    public SoundEvent? Find(string name) => events.GetValueOrDefault(name);
}
