namespace Survival.Startup;

/// <summary>Orders packages so that each comes after those it depends on.</summary>
public static class ManifestSorter
{
    /// <exception cref="CircularException">The dependencies go in a circle or name a stranger.</exception>
    public static List<string> SortRecursively(Dictionary<string, string[]> dependencies, List<string> packages)
    {
        List<string> sorted = [];
        packages.ForEach(package => Visit(package, 1));
        return sorted;

        void Visit(string package, int depth)
        {
            if (sorted.Contains(package))
                return;
            if (depth > packages.Count || !packages.Contains(package))
                throw new CircularException(
                    $"'{package}' is unknown or depends on itself; check the manifest for circular dependencies."
                );
            foreach (var dependency in dependencies.GetValueOrDefault(package, []))
                Visit(dependency, depth + 1);
            sorted.Add(package);
        }
    }
}

/// <summary>The manifest's dependencies cannot be put in an order.</summary>
public sealed class CircularException(string message) : IOException(message)
{
    public CircularException()
        : this("The packages' dependencies go in a circle; check the manifest.") { }
}
