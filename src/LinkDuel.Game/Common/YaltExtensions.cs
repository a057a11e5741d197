namespace LinkDuel.Game.Common;

/// <summary>Shuffles and draws. Those that take the grid seed come out the same on every client.</summary>
public static class YaltExtensions
{
    extension<T>(IList<T> list)
    {
        /// <summary>Shuffles all but the last element, which never moves.</summary>
        public void LocalShuffle(Generator random)
        {
            for (var i = 0; i < list.Count - 1; i++)
            {
                list.Swap(i, random.Range(0, i));
            }
        }

        public void NetworkedShuffle(Generator shared, int gridSeed)
        {
            shared.Reseed(gridSeed);
            list.LocalShuffle(shared);
        }

        /// <summary>Any element but the last.</summary>
        public T RandomIndex(Generator shared, int gridSeed) =>
            list[shared.GetRandomRange(gridSeed, 0, list.Count - 1)];

        public void Swap(int first, int second) => (list[first], list[second]) = (list[second], list[first]);
    }

    public static int GetRandomRange(this Generator shared, int gridSeed, int minInclusive, int maxExclusive)
    {
        shared.Reseed(gridSeed);
        return shared.Range(minInclusive, maxExclusive);
    }
}
