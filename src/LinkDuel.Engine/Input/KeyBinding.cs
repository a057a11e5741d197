using LinkDuel.Engine.Scenes;

namespace LinkDuel.Engine.Input;

/// <summary>Gives a key a meaning while its parent is shown. Of several for one key, the frontmost holds.</summary>
public sealed class KeyBinding(Key key, Action pressed) : Node
{
    internal Key Key => key;

    internal Action Pressed => pressed;
}
