using Survival.Art;

namespace Survival.Locations;

/// <summary>
/// The scenery of the environment folder, which the older route scatters beside its way. The folder's first template
/// is also what every look-up in it takes at once as its fallback, so the scenery is built in with the folder.
/// </summary>
public static class EnvironmentScenery
{
    /// <summary>By template name and model, in the catalogue's order.</summary>
    public static readonly (string Uid, string Model)[] All =
    [
        ("DuneBoulder", "Nature/Boulder"),
        ("DuneDeadTree", "Nature/DeadTree"),
        ("DuneCactus", "Nature/Cactus"),
    ];

    public static void Register(AssetCatalog assets)
    {
        foreach (var (uid, model) in All)
            assets.Add($"Environment/{uid}", () => Create(uid, model));
    }

    /// <summary>A piece of scattered scenery, solid so that a new place can clear it off its ground.</summary>
    public static SceneObject Create(string uid, string model)
    {
        var look = Models.Create(model);
        var box = LocationBuilder.BoundsOf(look);
        return new SceneObject(uid)
        {
            look,
            new BoxCollider { Size = box.Size, Center = box.Center },
        };
    }
}
