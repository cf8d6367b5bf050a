/*
 * Checks how ResourceManager finds prefabs by uid. Rows of the ScriptableLoader name the files of
 * a uid, and Assets.Catalog holds what can be loaded, so the tests set up the two separately to
 * make variants go missing. Results are judged by the returned templates and by Log.Errors, which
 * is cleared after the set-up.
 */
namespace Survival.Tests.Core;

public sealed class ResourceLookupTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    // What the resource installer hands the look-up when a scene starts.
    public ResourceLookupTests() => ResourceManager.ScriptableLoaderStatic = Tables.Get<ScriptableLoader>();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Three rows share the uid, so found and errors add up to 3; with no file present the result
    /// is an empty list, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Grass_a", "Grass_b", "Grass_c" }, 3, 0)]
    [InlineData(new[] { "Grass_a", "Grass_b" }, 2, 1)]
    [InlineData(new[] { "Grass_b" }, 1, 2)]
    [InlineData(new string[0], 0, 3)]
    public void Each_missing_variant_of_a_uid_is_reported_and_the_rest_come_in_catalogue_order(
        string[] present,
        int found,
        int errors
    )
    {
        var rows = new[] { "Grass_a", "Grass_b", "Grass_c" };
        // Tables.Get has to give the loader that the constructor handed to ResourceManager, or
        // these rows would not be seen.
        Tables
            .Get<ScriptableLoader>()
            .Prefabs.Insert(
                0,
                new PrefabsData
                {
                    Folder = ResourceFolders.Grass,
                    Prefabs = [.. rows.Select(file => new PrefabData { Uid = "Grass", Resource = file })],
                }
            );
        foreach (var file in present)
            Assets.Catalog.Add(ResourceManager.GetPath(ResourceFolders.Grass, file), () => new SceneObject(file));
        Log.Errors.Clear();

        var templates = ResourceManager.GetSameUidPrefabs(ResourceFolders.Grass, "Grass");

        Assert.Equal(found, templates.Count);
        Assert.Equal(present, templates.Select(template => template.Name));
        // Each missing variant is also looked for in the folder's package, which is not there.
        Assert.Equal(2 * errors, Log.Errors.Count);
        // With two variants missing the log holds four errors, two of this kind and two of the
        // package kind below.
        Assert.Equal(
            errors,
            Log.Errors.Count(error => error.Message == "[ResourceManager] GetSameUidPrefabs can't find Grass in Grass")
        );
        Assert.Equal(
            errors,
            Log.Errors.Count(error =>
                error.Message.StartsWith("[BundlesManager] can't load the package grass for ", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void A_uid_without_rows_has_no_variants_even_when_a_file_bears_its_name()
    {
        Assets.Catalog.Add(ResourceManager.GetPath(ResourceFolders.Trees, "Palm"), () => new SceneObject("Palm"));
        Log.Errors.Clear();

        // Without a row the lookup of variants does not fall back to the file name, whereas
        // GetPrefab below does.
        Assert.Empty(ResourceManager.GetSameUidPrefabs(ResourceFolders.Trees, "Palm"));
        Assert.Equal("[ResourceManager] GetSameUidPrefabs can't find Palm in Trees", Assert.Single(Log.Errors).Message);
        Assert.NotNull(ResourceManager.GetPrefab(ResourceFolders.Trees, "Palm"));
        Assert.Null(ResourceManager.GetPrefab(ResourceFolders.Trees, "NoSuchTree"));
    }
}
