namespace Survival.Ui;

/// <summary>Finds the manager of a window in the scene's container, or in that of a scene added to it.</summary>
public sealed class PrefabsFactory(Injector container)
{
    public IWindowManager? Get<T>()
        where T : class, IWindowManager =>
        container.TryResolve<T>()
        ?? SceneManager
            .Loaded.Reverse()
            .Select(scene => scene.Context)
            .Where(context => context is not null && context != container)
            .Select(context => context!.TryResolve<T>())
            .FirstOrDefault(manager => manager is not null);
}

/// <summary>Makes a window view under the first child of the controls canvas.</summary>
public sealed class UiControllerFactory<T>(UIHudController root, Injector container, Template<T> prefab)
    where T : Component
{
    public T Create() => WindowViews.Place(container, prefab, root.Transform.GetChild(0), root.SceneObject.Layer);
}

/// <summary>Makes a window view under the interface canvas.</summary>
public sealed class UiInterfaceFactory<T>(UIHudInterface root, Injector container, Template<T> prefab)
    where T : Component
{
    public T Create() => WindowViews.Place(container, prefab, root.Transform, root.SceneObject.Layer);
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
