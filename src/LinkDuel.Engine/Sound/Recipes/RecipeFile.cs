/*
 * Holds the recipes of one content file by event name and reports each recipe's faults to the
 * reader, a null recipe giving one, "is empty".
 */
using LinkDuel.Engine.Content;

namespace LinkDuel.Engine.Sound.Recipes;

/// <summary>One content file of recipes, by event name.</summary>
internal sealed class RecipeFile : Dictionary<string, SoundRecipe?>, IChecked
{
    public void Check(ContentReader content)
    {
        foreach (var (name, recipe) in this)
        {
            foreach (var fault in recipe?.Faults() ?? ["is empty"])
            {
                content.Check(false, $"the sound \"{name}\" {fault}");
            }
        }
    }
}
