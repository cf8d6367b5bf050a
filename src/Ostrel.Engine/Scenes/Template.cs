namespace Ostrel.Engine.Scenes;

/// <summary>A named recipe for a scene object, run each time a copy is wanted.</summary>
public sealed class Template(string name, Func<SceneObject> recipe)
{
    public string Name => name;

    /// <summary>A detached copy, still asleep.</summary>
    public SceneObject Build() => recipe();

    /// <summary>A copy under the parent, or in the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) =>
        parent?.SceneObject.Add(Build()) ?? Scene.Active.Add(Build());
}

/// <summary>A named recipe for a component together with its object.</summary>
public sealed class Template<T>(string name, Func<T> recipe)
    where T : Component
{
    public string Name => name;

    public T Build() => recipe();

    public T Instantiate(Transform? parent = null)
    {
        var copy = Build();
        _ = parent?.SceneObject.Add(copy.SceneObject) ?? Scene.Active.Add(copy.SceneObject);
        return copy;
    }
}

/// <summary>The templates, scenes and other assets of the game, by path. Nothing is built until it is asked for.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, object> _assets = [];
    private readonly Dictionary<string, (Action<Scene> Build, Func<IEnumerable<Installer>>? Installers)> _scenes = [];

    public IEnumerable<string> Paths => _assets.Keys;

    public void Add(string path, Func<SceneObject> recipe) =>
        _assets[path] = new Template(path[(path.LastIndexOf('/') + 1)..], recipe);

    public void Add(string path, Func<Component> recipe) => Add(path, () => recipe().SceneObject);

    public void AddAsset(string path, object asset) => _assets[path] = asset;

    public void AddScene(string name, Action<Scene> build, Func<IEnumerable<Installer>>? installers = null) =>
        _scenes[name] = (build, installers);

    public T? Find<T>(string path)
        where T : class => _assets.GetValueOrDefault(path) as T;

    public Action<Scene>? FindScene(string name) => _scenes.GetValueOrDefault(name).Build;

    internal IEnumerable<Installer> InstallersOf(string scene) =>
        _scenes.GetValueOrDefault(scene).Installers?.Invoke() ?? [];
}

/// <summary>The run's catalogue.</summary>
public static class Assets
{
    private static readonly RunLocal<AssetCatalog> Local = new(() => new AssetCatalog());

    public static AssetCatalog Catalog => Local.Value;

    public static T? Find<T>(string path)
        where T : class => Catalog.Find<T>(path);
}
