namespace Survival.Ui;

/// <summary>Finds the manager of a window in the scene's container, or in that of a scene added to it.</summary>
/// <remarks>
/// The older sea map is a scene added over the game whose windows open on the game's stack, so their managers are
/// bound in the added scene's container.
/// </remarks>
public sealed class PrefabsFactory(Injector container)
{
    private readonly Injector _container = container;

    public IWindowManager? Get<T>()
        where T : class, IWindowManager =>
        _container.TryResolve<T>()
        ?? SceneManager
            .Loaded.Reverse()
            .Select(scene => scene.Context)
            .Where(context => context is not null && context != _container)
            .Select(context => context!.TryResolve<T>())
            .FirstOrDefault(manager => manager is not null);
}

/// <summary>Makes a window view under the first child of the controls canvas.</summary>
/// <remarks>
/// Our views are built by code, so a view always has a template: a window the resource folder lacks is made bare
/// under its name (see <see cref="ViewBindings.WindowTemplate{T}"/>), and there is no missing one to report here.
/// </remarks>
public sealed class UiControllerFactory<T>(UIHudController root, Injector container, Template<T> prefab)
    where T : Component
{
    private readonly UIHudController _root = root;
    private readonly Injector _container = container;
    private readonly Template<T> _prefab = prefab;

    public T Create() => WindowViews.Place(_container, _prefab, _root.Transform.GetChild(0), _root.SceneObject.Layer);
}

/// <summary>Makes a window view under the interface canvas.</summary>
public sealed class UiInterfaceFactory<T>(UIHudInterface root, Injector container, Template<T> prefab)
    where T : Component
{
    private readonly UIHudInterface _root = root;
    private readonly Injector _container = container;
    private readonly Template<T> _prefab = prefab;

    public T Create() => WindowViews.Place(_container, _prefab, _root.Transform, _root.SceneObject.Layer);
}

internal static class WindowViews
{
    public static T Place<T>(Injector container, Template<T> prefab, Transform parent, int layer)
        where T : Component
    {
        var view = prefab.Build();
        view.SceneObject.Layer = layer;
        container.Inject(view.SceneObject);
        view.Transform.SetParent(parent, false);
        return view;
    }
}
