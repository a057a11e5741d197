using System.Numerics;

namespace LinkDuel.Engine.Drawing;

/// <summary>An effect on how a subtree is drawn, steered by named numbers that tweens can drive.</summary>
public abstract class Material
{
    private readonly Dictionary<string, float> parameters = [];

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Sets the painter up for a node of the given size. It is restored after the node's children.</summary>
    protected internal abstract void Apply(Painter painter, Vector2 size);
}
