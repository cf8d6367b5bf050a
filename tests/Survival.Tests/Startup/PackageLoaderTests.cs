/*
 * Runs package loading over real zip files written to the extraction folder: first the sorter that
 * orders packages by a manifest, then the loader that reads them into BundlesManager. Each test
 * subscribes _reports before it starts a load, steps the headless runtime to let the load advance,
 * and then checks the reports and the bundles. The ordering test puts Spy in the loader's place,
 * so its packages need not exist on disk.
 */
using System.IO.Compression;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

public sealed class PackageLoaderTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<AssetLoadState> _reports = [];

    public PackageLoaderTests() => Directory.CreateDirectory(Constants.PathToExtract);

    public void Dispose()
    {
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    /// <summary>
    /// Writes the manifest into a zip named after the platform and returns its path. The using
    /// declarations close in reverse order on return, the writer before the archive, so the zip is
    /// complete when the caller gets the path. Create mode throws if the file already exists.
    /// </summary>
    private static string Manifest(string json)
    {
        var path = Constants.PathToExtractFull(Constants.Platform);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        using var writer = new StreamWriter(zip.CreateEntry("AssetBundleManifest.json").Open());
        writer.Write(json);
        return path;
    }

    /// <summary>
    /// The entry's content is the package's own name, so reading "thing" from "rafts" must give
    /// "rafts", which shows that the right package was read.
    /// </summary>
    private static string Package(string name)
    {
        var path = Constants.PathToExtractFull(name);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        using var writer = new StreamWriter(zip.CreateEntry("thing.json").Open());
        writer.Write(name);
        return path;
    }

    /// <summary>
    /// In the first row a needs b and c, and b needs c, which leaves only "c b a". With no
    /// dependencies the given order stays. A cycle (a needs b, b needs a) or a null dependency list
    /// must stop the load before the inner loader is called.
    /// </summary>
    [Theory]
    [InlineData("""{"a":["b","c"],"b":["c"],"c":[]}""", "c b a")]
    [InlineData("""{"a":[],"b":[],"c":[]}""", "a b c")]
    [InlineData("""{"a":["b"],"b":["a"],"c":[]}""", null)]
    [InlineData("""{"a":["b"],"b":null,"c":[]}""", null)]
    public void Packages_are_loaded_after_those_they_depend_on(string manifest, string? order)
    {
        var loader = new Spy();
        var sorted = new AssetsFromDownloadBundlesSortedLoader(
            new ManifestFromFileGetter(),
            loader,
            new ManifestSorter()
        );
        sorted.Listen(_reports.Add);

        sorted.StartLoadWithSort([.. "abc".Select(name => Constants.PathToExtractFull($"{name}"))], Manifest(manifest));
        _run.Step(3);

        Assert.Equal(
            order,
            loader.Paths is { } paths
                ? string.Join(" ", paths.Select(AssetsFromDownloadBundlesSortedLoader.GetName))
                : null
        );
        // Spy ignores its callback, so a sorted load adds no reports here and an Error can only
        // come from the sorting loader.
        Assert.Equal(order is null ? [AssetLoadState.Error] : [], _reports);
    }

    [Fact]
    public void Each_package_is_loaded_once_and_a_cached_one_only_counted()
    {
        var loader = new AssetsFromDownloadBundlesLoader();
        loader.Listen(_reports.Add);
        loader.LoadAssets([Package("rafts"), Package("music")]);
        _run.Step(5);
        Assert.Equal("rafts", BundlesManager.Get<string>("rafts", "thing"));
        // With the file gone, the second load can succeed only from the bundle already held in
        // memory.
        File.Delete(Constants.PathToExtractFull("rafts"));

        loader.LoadAssets([Constants.PathToExtractFull("rafts")]);
        _run.Step(5);

        // The counters cover the latest load only: after loads of two packages and then one they
        // read 1 of 1, not 3 of 3.
        Assert.Equal((1, 1), (loader.CurrentLoaded, loader.TotalLoad));
        // The cached package ends the second load when it is counted, and the load says so once more at its end.
        Assert.Equal(3, _reports.Count(state => state is AssetLoadState.LoadDone));
        Assert.DoesNotContain(AssetLoadState.Error, _reports);
    }

    [Fact]
    public void A_package_that_cannot_be_read_ends_the_load_with_an_error_and_is_thrown_away()
    {
        File.WriteAllText(Constants.PathToExtractFull("rafts"), "not a package");
        var loader = new AssetsFromDownloadBundlesLoader();
        loader.Listen(_reports.Add);

        loader.LoadAsset(Constants.PathToExtractFull("rafts"));
        _run.Step(5);

        // Only the last report is checked, so others may come before the error.
        Assert.Equal(AssetLoadState.Error, _reports[^1]);
        Assert.False(File.Exists(Constants.PathToExtractFull("rafts")));
        Assert.False(BundlesManager.Bundles.ContainsKey("rafts"));
    }

    [Fact]
    public void A_load_ends_with_the_loaders_object()
    {
        var loader = Scene.Active.Add(new AssetsFromDownloadBundlesLoader());
        loader.Listen(_reports.Add);
        // One step is too short for three packages, so destroying the object interrupts the load,
        // and "maps", the last in the list, must never arrive.
        loader.LoadAssets([Package("rafts"), Package("music"), Package("maps")]);
        _run.Step(1);

        loader.SceneObject.Destroy();
        _run.Step(5);

        Assert.DoesNotContain(AssetLoadState.LoadDone, _reports);
        Assert.False(BundlesManager.Bundles.ContainsKey("maps"));
    }

    private sealed class Spy : IAssetLoader
    {
        /// <summary>
        /// Stays null until LoadAssets is called, which tells "never asked to load" from "asked
        /// with an empty list".
        /// </summary>
        public IReadOnlyList<string>? Paths { get; private set; }
        public int CurrentLoaded => 0;
        public int TotalLoad => 0;

        public void Listen(Action<AssetLoadState> callback) { }

        public void LoadAssets(IReadOnlyList<string> paths) => Paths = paths;

        public void LoadAsset(string path) => LoadAssets([path]);
    }
}
