using System.Numerics;

namespace LinkDuel.Engine.Figures;

/// <summary>How far each bone of a figure is from rest, as a weighted sum of animations.</summary>
internal sealed class Pose(FigureModel model)
{
    private const int Channels = (int)BoneChannel.Stretch + 1;

    /// <summary>A stretched bone thins by this share of what it grows, which reads as keeping its volume.</summary>
    private const float Thinning = 0.7f;

    private readonly float[] values = new float[model.Rig.Bones.Count * Channels];

    public void Clear() => Array.Clear(values);

    public void Fade(float weight)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] *= weight;
        }
    }

    public void Add(Pose other, float weight)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] += other.values[i] * weight;
        }
    }

    public void Add(FigureAnimation animation, float time, float weight)
    {
        for (var c = 0; c < animation.Curves.Count; c++)
        {
            var curve = animation.Curves[c];
            var value = curve.ValueAt(time) * weight;
            for (var b = 0; b < curve.Bones.Count; b++)
            {
                At(model.IndexOf(curve.Bones[b]), curve.Channel) += value;
            }
        }
    }

    /// <summary>Gives each bone the matrix that takes a point of the resting figure to where it is now.</summary>
    public void Solve(Span<Matrix3x2> matrices)
    {
        for (var i = 0; i < matrices.Length; i++)
        {
            var bone = model.Rig.Bones[i];
            var side = bone.Mirrored ? -1 : 1;
            var stretch = At(i, BoneChannel.Stretch);
            var scale = new Vector2(1 - (stretch * Thinning), 1 + stretch) * (1 + At(i, BoneChannel.Scale));
            var local = Matrix3x2.CreateScale(scale, bone.Pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(side * At(i, BoneChannel.Turn)), bone.Pivot)
                * Matrix3x2.CreateTranslation(side * At(i, BoneChannel.X), At(i, BoneChannel.Y));
            matrices[i] = bone.Parent is null ? local : local * matrices[model.IndexOf(bone.Parent)];
        }
    }

    private ref float At(int bone, BoneChannel channel) => ref values[(bone * Channels) + (int)channel];
}
