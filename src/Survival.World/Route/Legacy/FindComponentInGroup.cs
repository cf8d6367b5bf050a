namespace Survival.Route;

/// <summary>Picks entries so that every group gets its turn.</summary>
public static class FindComponentInGroup
{
    public static List<T> GetCommonList<T>(List<List<T>> lists) => [.. lists.SelectMany(list => list)];

    /// <summary>With fewer groups than <paramref name="max"/> it takes one of each, that many times, and so may return more.</summary>
    public static List<T> GenerateSequence<T>(List<List<T>> lists, int max, int maxInList)
    {
        if (lists.Sum(list => list.Count) > max)
            lists.ForEach(list => Trim(list, maxInList));
        if (lists.Sum(list => list.Count) <= max)
            return GetCommonList(lists);
        var passes = lists.Count >= max ? 1 : max;
        Trim(lists, max);
        return [.. Enumerable.Range(0, passes).SelectMany(_ => lists.Where(list => list.Count > 0).Select(Take))];
    }

    private static void Trim<T>(List<T> list, int length)
    {
        while (list.Count > length)
            Take(list);
    }

    private static T Take<T>(List<T> list)
    {
        var index = Rng.Range(0, list.Count);
        var taken = list[index];
        list.RemoveAt(index);
        return taken;
    }
}
