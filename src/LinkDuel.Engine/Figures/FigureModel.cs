/*
 * Joins a rig to its animation set and finds where the two disagree. FigureLibrary builds one per
 * rig and passes on what Faults yields as text, so a single load can report several mistakes. Pose
 * turns bone names into places in its value and matrix arrays through IndexOf.
 */
namespace LinkDuel.Engine.Figures;

/// <summary>A rig with its animations: the read-only half of a figure, shared by every copy of it.</summary>
public sealed class FigureModel(FigureRig rig, IReadOnlyDictionary<string, FigureAnimation> animations)
{
    /// <summary>
    /// Keeps the first of several bones with one name; without DistinctBy, ToDictionary would throw
    /// before the fault could be reported.
    /// </summary>
    private readonly Dictionary<string, int> boneIndices =
        rig.Bones.Index().DistinctBy(bone => bone.Item.Name).ToDictionary(bone => bone.Item.Name, bone => bone.Index);

    public FigureRig Rig => rig;

    public IReadOnlyDictionary<string, FigureAnimation> Animations => animations;

    /// <summary>Everything in the rig, or in an animation it must play, that does not fit together.</summary>
    public IEnumerable<string> Faults() => RigFaults()
        .Concat(animations.SelectMany(pair => FaultsOf(pair.Value).Select(fault => $"\"{pair.Key}\" {fault}")));

    /// <summary>The bone's place in the rig; -1 for none.</summary>
    internal int IndexOf(string? bone) => bone is null ? -1 : boneIndices.GetValueOrDefault(bone, -1);

    private IEnumerable<string> RigFaults()
    {
        if (rig.Height <= 0)
        {
            yield return "the height must be above 0";
        }

        if (!animations.ContainsKey(rig.Ambient))
        {
            yield return $"the set \"{rig.Animations}\" has no animation \"{rig.Ambient}\"";
        }

        foreach (var (index, bone) in rig.Bones.Index())
        {
            // The index holds the first place of a name, so with bones a, b, a the third looks up
            // 0 instead of 2 and is reported.
            if (IndexOf(bone.Name) != index)
            {
                yield return $"the bone \"{bone.Name}\" is listed twice";
            }

            // Pose.Solve multiplies by the parent's matrix from the same pass, so the parent must
            // already be solved. Take(index) leaves out the bone itself, so one that is its own
            // parent is a fault too.
            if (bone.Parent is not null && !rig.Bones.Take(index).Any(earlier => earlier.Name == bone.Parent))
            {
                yield return $"the bone \"{bone.Name}\" needs its parent \"{bone.Parent}\" listed before it";
            }
        }

        foreach (var limb in rig.Limbs.Where(limb => IndexOf(limb.Bone) < 0))
        {
            yield return $"the limb \"{limb.Picture}\" hangs on the unknown bone \"{limb.Bone}\"";
        }
    }

    private IEnumerable<string> FaultsOf(FigureAnimation animation)
    {
        // A looping Playback takes the elapsed time modulo the duration, which is NaN for 0.
        if (animation.Duration <= 0)
        {
            yield return "must last longer than 0 s";
        }

        if (animation.Curves.Any(curve => curve.Keys.Count == 0))
        {
            yield return "has a curve without keys";
        }

        foreach (var bone in animation.Curves.SelectMany(curve => curve.Bones).Distinct().Except(boneIndices.Keys))
        {
            yield return $"moves the unknown bone \"{bone}\"";
        }

        foreach (var (slot, keys) in animation.Looks)
        {
            // A look counts only within its own slot; OfType drops null keys, which name no look.
            var known = rig.Limbs.Where(limb => limb.Slot == slot).Select(limb => limb.Look);
            foreach (var look in keys.Values.OfType<string>().Except(known))
            {
                yield return $"shows the unknown look \"{look}\" of \"{slot}\"";
            }
        }
    }
}
