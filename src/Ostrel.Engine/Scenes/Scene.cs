namespace Ostrel.Engine.Scenes;

/// <summary>A named set of objects that are loaded and unloaded together, with the context that serves them.</summary>
public sealed class Scene(string name)
{
    private SceneObject[] _roots = [];
    private Injector? _ownContext;

    public static Scene Active => SceneManager.Active;

    public string Name => name;
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Its own, or that of the scene it was added to when it has no installers.</summary>
    public Injector? Context { get; private set; }

    internal bool IsAwake { get; set; }

    /// <summary>Makes the object a root of this scene, keeping its place.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.SetParent(null);
        root.Scene?.RemoveRoot(root);
        AddRoot(root);
        root.Refresh(this);
        return root;
    }

    public T Add<T>(T component)
        where T : Component
    {
        Add(component.SceneObject);
        return component;
    }

    internal void AddRoot(SceneObject root) => _roots = [.. _roots, root];

    internal void RemoveRoot(SceneObject root) => _roots = Array.FindAll(_roots, other => other != root);

    /// <summary>Builds the context, wakes the objects, then initialises the context's services.</summary>
    internal void Open(IEnumerable<Installer> installers, Injector? parent, Action? beforeInitializers = null)
    {
        IsAwake = false;
        Installer[] all = [.. installers];
        _ownContext = all.Length > 0 || parent is null ? new Injector(parent, this) : null;
        Context = _ownContext ?? parent;
        _ownContext?.Install(all);
        _ownContext?.CreateEagerServices();
        foreach (var root in _roots)
            root.Inject();
        IsAwake = true;
        foreach (var root in _roots)
            if (root.Transform.Parent is null && root.Scene == this)
                root.Refresh(this, force: true);
        beforeInitializers?.Invoke();
        _ownContext?.Initialize();
    }

    internal void Tick(Callback callback) => _ownContext?.Tick(callback);

    internal void Close()
    {
        _ownContext?.Dispose();
        while (_roots is [var root, ..])
            root.Destroy();
    }
}
