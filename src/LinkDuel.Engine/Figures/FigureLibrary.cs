using System.Text.Json;
using LinkDuel.Engine.Content;

namespace LinkDuel.Engine.Figures;

/// <summary>
/// Every figure of the content, by name: the rigs in figures/rigs, each with its set from figures/animations.
/// </summary>
public sealed class FigureLibrary
{
    private const string Rigs = "figures/rigs";
    private const string AnimationSets = "figures/animations";

    private readonly Dictionary<string, FigureModel> models = [];

    /// <summary>Must be the first to use the reader; the files after it can then name a figure.</summary>
    public FigureLibrary(ContentReader content)
    {
        content.ReadAs<string, FigureModel>(name =>
            models.GetValueOrDefault(name) ?? throw new JsonException($"there is no figure \"{name}\""));

        Dictionary<string, IReadOnlyDictionary<string, FigureAnimation>> sets = [];
        foreach (var (name, rig) in content.ReadFolder<FigureRig>(Rigs))
        {
            if (!sets.TryGetValue(rig.Animations, out var set))
            {
                sets[rig.Animations] = set = content.ReadFolder<FigureAnimation>($"{AnimationSets}/{rig.Animations}");
            }

            models[name] = new FigureModel(rig, set);
            foreach (var fault in models[name].Faults())
            {
                content.Check($"{Rigs}/{name}.json", false, fault);
            }
        }
    }

    public IEnumerable<string> Names => models.Keys;

    public FigureModel this[string name] => models[name];
}
