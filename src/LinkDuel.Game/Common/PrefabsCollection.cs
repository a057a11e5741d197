namespace LinkDuel.Game.Common;

/// <summary>The registry of keyed content. The thousands of a key say which table it belongs to.</summary>
public sealed class PrefabsCollection
{
    internal PrefabsCollection(ContentReader content)
    {
    }
}
