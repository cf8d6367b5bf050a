namespace Survival.Startup;

/// <summary>Orders packages so that each comes after those it depends on.</summary>
public sealed class ManifestSorter
{
    // Packages entered in the current top-level walk; it is never lowered on the way back, so a walk that enters
    // more packages than there are can only be going round a circle.
    private int _nesting;
    private Func<string, string> _conversion = path => path;
    private Dictionary<string, string[]> _manifest = [];

    /// <summary>The paths in load order; <paramref name="conversion"/> gives the manifest's name of a path.</summary>
    /// <exception cref="CircularException">The dependencies go in a circle or name a package not given.</exception>
    public List<string> SortRecursively(
        Dictionary<string, string[]> manifest,
        IReadOnlyList<string> paths,
        Func<string, string> conversion
    )
    {
        (_manifest, _conversion) = (manifest, conversion);
        List<string> sorted = [];
        foreach (var path in paths)
        {
            _nesting = 0;
            Visit(path);
        }
        return sorted;

        void Visit(string path)
        {
            if (sorted.Contains(path))
                return;
            if (++_nesting > paths.Count)
                throw new CircularException(
                    $"The dependencies of '{_conversion(path)}' go in a circle; check the manifest for circular dependencies."
                );
            foreach (var name in _manifest.GetValueOrDefault(_conversion(path), []))
                Visit(
                    paths.FirstOrDefault(candidate => _conversion(candidate) == name)
                        ?? throw new CircularException(
                            $"'{_conversion(path)}' depends on '{name}', which is not among the packages to load."
                        )
                );
            sorted.Add(path);
        }
    }
}

/// <summary>The manifest's dependencies cannot be put in an order.</summary>
public sealed class CircularException : IOException
{
    public CircularException()
        : base("The packages' dependencies go in a circle; check the manifest.") { }

    public CircularException(string message)
        : base(message) { }
}
