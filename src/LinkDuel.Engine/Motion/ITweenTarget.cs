using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Motion;

/// <summary>What a tween can be started on: a node, now, or a node once another tween has ended.</summary>
public interface ITweenTarget
{
    Node Node { get; }

    Tween? Predecessor { get; }
}
