namespace LinkDuel.Engine.Drawing;

/// <summary>
/// A node that may paint over all of its rectangle. While that fills the window, nothing behind is drawn.
/// </summary>
public interface ICover
{
    /// <summary>Whether the node, with what is below it, covers its rectangle right now.</summary>
    bool IsOpaque { get; }

    /// <summary>Of a hole around the node's middle, through which what lies behind is still seen.</summary>
    float HoleRadius => 0;
}
