using System.Numerics;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Figures;

/// <summary>
/// A cut-out figure standing on the lower edge of its square. The animations of its tracks add up, over the rig's
/// ambient one. A step only moves the tracks' clocks; the bones are posed when the figure is drawn.
/// </summary>
public sealed class Figure : Node, IUpdatable
{
    private readonly AnimationTrack ambient;
    private readonly List<AnimationTrack> tracks = [];
    private readonly Pose pose;
    private readonly Matrix3x2[] bones;

    public Figure(FigureModel model, float height)
    {
        Model = model;
        Size = new Vector2(height);
        pose = new Pose(model);
        bones = new Matrix3x2[model.Rig.Bones.Count];
        ambient = new AnimationTrack(model);
        ambient.Set(new Playback(model.Rig.Ambient, model.Animations[model.Rig.Ambient], Loops: true));
    }

    public FigureModel Model { get; }

    private Matrix3x2 RigToNode =>
        Matrix3x2.CreateScale(Size.Y / Model.Rig.Height) * Matrix3x2.CreateTranslation(0, -Size.Y / 2);

    /// <summary>Blends into an animation at once, and drops what was queued on the track.</summary>
    public void SetAnimation(string name, bool loop = false, int track = 0)
    {
        if (Find(name, loop) is { } playback)
        {
            TrackAt(track).Set(playback);
        }
    }

    /// <summary>Queues an animation to begin <paramref name="delay"/> seconds after the one before it began.</summary>
    public void AddAnimation(string name, float delay, bool loop = false, int track = 0)
    {
        if (Find(name, loop) is { } playback)
        {
            TrackAt(track).Enqueue(playback, delay);
        }
    }

    /// <summary>The animation that a track plays, or whose last pose it holds.</summary>
    public string? AnimationOn(int track = 0) => track < tracks.Count ? tracks[track].AnimationName : null;

    /// <summary>Where a bone's pivot is right now, in this node's units: the hand that throws, say.</summary>
    public Vector2 PositionOf(string bone)
    {
        PoseBones();
        var index = Model.IndexOf(bone);
        return Vector2.Transform(Model.Rig.Bones[index].Pivot, bones[index] * RigToNode);
    }

    /// <summary>The rectangle that the limbs cover right now, in this node's units, from its lower left corner.</summary>
    public (Vector2 Min, Vector2 Max) Extent()
    {
        PoseBones();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var limb in Model.Rig.Limbs.Where(IsShown))
        {
            var half = Stage.Art.SizeOf(limb.Picture) * Size.Y / Model.Rig.Height / 2;
            var toNode = LimbToRig(limb) * bones[Model.IndexOf(limb.Bone)] * RigToNode;
            foreach (var corner in (Vector2[])[-half, half, new(half.X, -half.Y), new(-half.X, half.Y)])
            {
                var point = Vector2.Transform(corner, toNode);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return (min, max);
    }

    /// <summary>The look that a slot shows right now; null for its plain one. The highest track decides.</summary>
    public string? LookOf(string slot)
    {
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            if (tracks[i].LookOf(slot) is { } look)
            {
                return look;
            }
        }

        return ambient.LookOf(slot);
    }

    public void Update()
    {
        ambient.Advance(Stage.Clock.DeltaTime);
        foreach (var track in tracks)
        {
            track.Advance(Stage.Clock.DeltaTime);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        PoseBones();
        for (var i = 0; i < Model.Rig.Limbs.Count; i++)
        {
            var limb = Model.Rig.Limbs[i];
            if (IsShown(limb))
            {
                DrawLimb(painter, limb);
            }
        }
    }

    // Figures that stand side by side must not blink in unison.
    protected override void Awake() =>
        ambient.Advance(Stage.LocalRandom.Range(0f, Model.Animations[Model.Rig.Ambient].Duration));

    private bool IsShown(Limb limb) => limb.Slot is null || limb.Look == LookOf(limb.Slot);

    /// <summary>From a limb's picture, in the node's units and with y down, to the rig.</summary>
    private Matrix3x2 LimbToRig(Limb limb)
    {
        var unit = Size.Y / Model.Rig.Height;
        return Matrix3x2.CreateScale((limb.Mirrored ? -1 : 1) / unit, -1 / unit) * Matrix3x2.CreateTranslation(limb.At);
    }

    private void DrawLimb(Painter painter, Limb limb)
    {
        // The picture is given in the node's units, from which the painter knows how sharp a raster it needs.
        var unit = Size.Y / Model.Rig.Height;
        var move = LimbToRig(limb) * bones[Model.IndexOf(limb.Bone)] * RigToNode * Matrix3x2.CreateScale(1, -1);
        painter.DrawPicture(limb.Picture, Painter.Centred(Stage.Art.SizeOf(limb.Picture) * unit), Color.White, move);
    }

    private void PoseBones()
    {
        pose.Clear();
        ambient.AddTo(pose);
        foreach (var track in tracks)
        {
            track.AddTo(pose);
        }

        pose.Solve(bones);
    }

    private AnimationTrack TrackAt(int track)
    {
        while (tracks.Count <= track)
        {
            tracks.Add(new AnimationTrack(Model));
        }

        return tracks[track];
    }

    private Playback? Find(string name, bool loop)
    {
        if (Model.Animations.TryGetValue(name, out var animation))
        {
            return new Playback(name, animation, loop);
        }

        Log.LogError("{Owner} has no animation {Animation}", Path, name);
        return null;
    }
}
