namespace Survival.Startup;

/// <summary>
/// The dependencies of the content packages, as the content build writes them into the manifest package: its asset
/// "AssetBundleManifest" maps each package to the packages that it needs.
/// </summary>
public sealed class PackageManifest
{
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, string[]> _dependencies;

    public PackageManifest(Dictionary<string, string[]> dependencies) => _dependencies = dependencies;

    /// <summary>The manifest in a package, or none when the package holds none or it cannot be read.</summary>
    public static PackageManifest? From(Dictionary<string, string>? package)
    {
        if (package?.GetValueOrDefault(AssetName) is not { } text)
            return null;
        try
        {
            return Json.Read<Dictionary<string, string[]?>>(text) is { } read
                ? new(read.ToDictionary(pair => pair.Key, pair => pair.Value?.OfType<string>().ToArray() ?? []))
                : null;
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"[{nameof(PackageManifest)}] {error.Message}");
            return null;
        }
    }

    /// <summary>Every package that the named one needs, directly or through others, nearest first.</summary>
    public string[] GetAllDependencies(string name)
    {
        List<string> all = [];
        Queue<string> next = new(_dependencies.GetValueOrDefault(name, []));
        while (next.TryDequeue(out var dependency))
        {
            if (dependency == name || all.Contains(dependency))
                continue;
            all.Add(dependency);
            foreach (var further in _dependencies.GetValueOrDefault(dependency, []))
                next.Enqueue(further);
        }
        return [.. all];
    }
}
