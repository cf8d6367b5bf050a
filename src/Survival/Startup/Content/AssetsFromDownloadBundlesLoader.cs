using System.Text.Json;
using Survival.Core;

namespace Survival.Startup;

/// <summary>What reading the content manifest reports.</summary>
public enum ManifestGetState
{
    GetStart,
    GetInProgress,
    GetDone,
    Error,
    Cancel,
}

/// <summary>What loading content packages reports.</summary>
public enum AssetLoadState
{
    None,
    LoadStart,
    LoadInProgress,
    LoadDone,
    Error,
    Cancel,
}

/// <summary>Reads the manifest that tells which package needs which.</summary>
public interface IManifestGetter
{
    void StartGetManifest(string path);

    /// <summary>Each package's dependencies; null until read.</summary>
    Dictionary<string, string[]>? Manifest { get; }

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<ManifestGetState> callback);
}

/// <summary>Loads unpacked content packages into the cache, one a frame.</summary>
public interface IAssetLoader
{
    int CurrentLoaded { get; }

    int TotalLoad { get; }

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<AssetLoadState> callback);

    void LoadAssets(IReadOnlyList<string> paths);

    void LoadAsset(string path);
}

/// <summary>The manifest package unpacked beside the packages, read once.</summary>
public sealed class ManifestFromFileGetter : Component, IManifestGetter
{
    // The manifest package's one asset: each package, and the packages it needs.
    private const string ManifestAsset = "AssetBundleManifest";

    private Action<ManifestGetState> _getManifestCallback = _ => { };
    private ManifestGetState _currentState;
    private Dictionary<string, string>? _manifestBundle;

    public Dictionary<string, string[]>? Manifest { get; private set; }

    public void Listen(Action<ManifestGetState> callback) => _getManifestCallback = callback;

    public void StartGetManifest(string path)
    {
        Report(ManifestGetState.GetStart);
        StartRoutine(GetManifest(path));
    }

    // The getter's object ends with its scene: its routine stops with it, and the manifest package is let go.
    protected override void OnDestroyed() => _manifestBundle = null;

    private IEnumerator GetManifest(string path)
    {
        if (Manifest is not null)
        {
            Report(ManifestGetState.GetDone);
            yield break;
        }
        Report(ManifestGetState.GetInProgress);
        yield return null;
        var package = ReadPackage(path);
        if (package is null)
        {
            Report(ManifestGetState.Error);
            yield break;
        }
        _manifestBundle = package;
        yield return null;
        Manifest = ReadManifest(_manifestBundle);
        Report(Manifest is null ? ManifestGetState.Error : ManifestGetState.GetDone);
    }

    private void Report(ManifestGetState state) => _getManifestCallback(_currentState = state);

    private static Dictionary<string, string>? ReadPackage(string path)
    {
        try
        {
            return BundlesManager.Read(path);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // None when the package lacks the asset, or when the asset leaves a package's dependencies unsaid.
    private static Dictionary<string, string[]>? ReadManifest(Dictionary<string, string> package)
    {
        try
        {
            var manifest = package.TryGetValue(ManifestAsset, out var text)
                ? Json.Read<Dictionary<string, string[]?>>(text)
                : null;
            if (manifest is null || manifest.Values.Any(needs => needs is null || needs.Contains(null)))
                return null;
            return manifest!;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>Loads packages in the order given, one a frame; one already in the cache is only counted.</summary>
public sealed class AssetsFromDownloadBundlesLoader : Component, IAssetLoader
{
    private AssetLoadState _currentState;
    private int _currentLoaded;
    private Action<AssetLoadState> _extractProgressCallback = _ => { };

    public int CurrentLoaded => _currentLoaded;
    public int TotalLoad { get; private set; }

    public void Listen(Action<AssetLoadState> callback) => _extractProgressCallback = callback;

    public void LoadAsset(string path) => LoadAssets([path]);

    public void LoadAssets(IReadOnlyList<string> paths)
    {
        (_currentState, TotalLoad) = (AssetLoadState.LoadStart, paths.Count);
        Report();
        // The load runs on the loader's object, and so ends with its scene.
        StartRoutine(Load(paths));
    }

    /// <summary>Reads the package at the path into the cache under its name; false when it cannot be read.</summary>
    private static bool LoadPackage(string path)
    {
        var name = AssetsFromDownloadBundlesSortedLoader.GetName(path);
        try
        {
            BundlesManager.Bundles[name] = BundlesManager.Read(path);
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The archive is sound, so unpacking this one again at the next run is enough.
            Log.Warning($"[{nameof(AssetsFromDownloadBundlesLoader)}] can't load the package {name}: {error.Message}");
            BundlesManager.UnloadBundle(name);
            FileHelper.DeleteFile(path);
            BundlesManager.ClearBundleFromCache(name);
            return false;
        }
    }

    private void Report() => _extractProgressCallback(_currentState);

    private IEnumerator Load(IReadOnlyList<string> paths)
    {
        _currentLoaded = 0;
        Report();
        _currentState = AssetLoadState.LoadInProgress;
        Report();
        foreach (var path in paths)
        {
            if (!BundlesManager.Bundles.ContainsKey(AssetsFromDownloadBundlesSortedLoader.GetName(path)))
            {
                // A package that cannot be read is thrown away and ends the load, where keeping it as none would
                // count it loaded for good: its file, of the right length, would never be unpacked again.
                if (!LoadPackage(path))
                {
                    _currentState = AssetLoadState.Error;
                    Report();
                    yield break;
                }
                yield return null;
                _currentLoaded++;
                Report();
            }
            else
            {
                _currentLoaded++;
                Report();
                if (_currentLoaded == TotalLoad)
                {
                    _currentState = AssetLoadState.LoadDone;
                    Report();
                }
            }
        }
        _currentState = AssetLoadState.LoadDone;
        Report();
    }
}

/// <summary>Reads the manifest, puts the packages after those they depend on, and loads them in that order.</summary>
public sealed class AssetsFromDownloadBundlesSortedLoader
{
    private readonly IManifestGetter _manifestGetter;
    private readonly IAssetLoader _assetLoader;
    private readonly ManifestSorter _manifestSorter;
    private Action<AssetLoadState> _getAssetsProgressCallback = _ => { };
    private IReadOnlyList<string> _bundles = [];

    public AssetsFromDownloadBundlesSortedLoader(
        IManifestGetter manifestGetter,
        IAssetLoader assetLoader,
        ManifestSorter manifestSorter
    ) => (_manifestGetter, _assetLoader, _manifestSorter) = (manifestGetter, assetLoader, manifestSorter);

    public int CurrentLoaded => _assetLoader.CurrentLoaded;
    public int TotalLoad => _assetLoader.TotalLoad;

    public void Listen(Action<AssetLoadState> callback) => _getAssetsProgressCallback = callback;

    /// <summary>The package's name: the last part of its path.</summary>
    public static string GetName(string path) => path[(path.LastIndexOfAny(['/', '\\']) + 1)..];

    public void StartLoadWithSort(IReadOnlyList<string> paths, string manifestPath)
    {
        _bundles = paths;
        _manifestGetter.Listen(OnManifest);
        _manifestGetter.StartGetManifest(manifestPath);
    }

    private void OnManifest(ManifestGetState state)
    {
        if (state is ManifestGetState.Error)
            _getAssetsProgressCallback(AssetLoadState.Error);
        if (state is not ManifestGetState.GetDone || _manifestGetter.Manifest is not { } manifest)
            return;
        _assetLoader.Listen(state => _getAssetsProgressCallback(state));
        List<string> sorted;
        try
        {
            sorted = _manifestSorter.SortRecursively(manifest, _bundles, GetName);
        }
        catch (CircularException)
        {
            _getAssetsProgressCallback(AssetLoadState.Error);
            return;
        }
        _assetLoader.LoadAssets(sorted);
    }
}

/// <summary>A content package could not be loaded.</summary>
public sealed class AssetLoadException(string message) : IOException(message);
