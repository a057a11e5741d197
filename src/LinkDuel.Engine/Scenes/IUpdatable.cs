namespace LinkDuel.Engine.Scenes;

/// <summary>A node that is called every step while it is active in the tree, in the order the nodes woke.</summary>
public interface IUpdatable
{
    void Update();
}
