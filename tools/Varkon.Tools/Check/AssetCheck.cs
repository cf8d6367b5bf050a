/*
 * Builds each template in the catalogue, then each scene that has a location file, and drops the
 * results: missing assets surface through the log handler that CheckCommand attaches while
 * starting the game, so the game must be running first.
 */
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;

namespace Varkon.Tools;

/// <summary>Builds every template and every location, which makes each ask for its models, sprites and sounds.</summary>
internal static class AssetCheck
{
    public static void Run(Faults faults)
    {
        foreach (string path in Assets.Catalog.Paths)
            Try(path, () => Assets.Find<Template>(path)?.Build(), faults);
        foreach (
            string uid in ContentFiles
                .List("locations", "Loc_*.yaml")
                .Select(path => Path.GetFileNameWithoutExtension(path))
                .Distinct()
        )
            Try(uid, () => Assets.Catalog.FindScene(uid)?.Invoke(new Scene(uid)), faults);
    }

    private static void Try(string name, Action build, Faults faults)
    {
        try
        {
            build();
        }
        catch (Exception error)
        {
            // Caught per build, so one failure does not hide the later ones.
            faults.Add($"{name} cannot be built: {error.Message}", name);
        }
    }
}
