namespace LinkDuel.Engine.Figures;

/// <summary>Finds the place of a moment among keys.</summary>
internal static class Keyframes
{
    /// <summary>The index of the last key that is not later than the time; -1 before the first.</summary>
    public static int IndexAt<T>(this SortedList<float, T> keys, float time)
    {
        var index = keys.Count - 1;
        while (index >= 0 && keys.GetKeyAtIndex(index) > time)
        {
            index--;
        }

        return index;
    }
}
