namespace Survival.Interaction;

/// <summary>One element of the tree and the scene object that carries it.</summary>
public sealed class ComponentData
{
    public readonly IInteractableComponent IComponent;
    public readonly SceneObject Transform;

    public ComponentData(
        IInteractableComponent component,
        SceneObject transform,
        string path,
        Action<string, string> onPress
    )
    {
        (IComponent, Transform) = (component, transform);
        IComponent.Path = path;
        IComponent.Listen(onPress);
    }
}

/// <summary>One window of the tree: its child windows, its elements, and which of those the tutorial asked for.</summary>
public sealed class WindowData
{
    public IInteractableWindow Window = null!;
    public string WindowPath = "";

    /// <summary>
    /// The requested uids of one window, kept while the tree is built again. Nested, so that it does not stand beside
    /// the file system's path in every file of the world that names this subsystem.
    /// </summary>
    public sealed class Path(string windowPath, List<string> componentUids)
    {
        public string WindowPath = windowPath;
        public List<string> ComponentUids = componentUids;
    }

    private readonly OrderedDictionary<string, WindowData> _windows = [];
    private readonly List<ComponentData> _components = [];
    private readonly List<string> _componentsSelectedUid = [];
    private SceneObject? _transform;
    private Action<string, string> _onPress;

    public WindowData(SceneObject? transform, string parentPath, Action<string, string> onPress)
    {
        _onPress = onPress;
        Refresh(transform, parentPath, onPress);
    }

    /// <summary>Builds the node again from its scene object; its requests start afresh.</summary>
    public void Refresh(SceneObject? transform, string parentPath, Action<string, string> onPress)
    {
        _windows.Clear();
        _components.Clear();
        _componentsSelectedUid.Clear();
        (_transform, _onPress) = (transform, onPress);
        if (transform is null || transform.IsDestroyed || transform.Get<IInteractableWindow>() is not { } window)
            return;
        Window = window;
        WindowPath = parentPath.Length == 0 ? window.WindowUid : $"{parentPath}.{window.WindowUid}";
        FindAllChild(transform);
    }

    /// <summary>A segment that names no window makes the next one start at the root again, which is how "Main" is skipped.</summary>
    public WindowData? GetWindow(IEnumerable<string> segments) =>
        segments.Aggregate((WindowData?)null, (node, segment) => (node ?? this)._windows.GetValueOrDefault(segment));

    /// <summary>The deepest shown window below this one, preferring one that has something to highlight.</summary>
    public WindowData? GetSelectedWindow()
    {
        List<WindowData> shown =
        [
            .. _windows
                .Values.Where(child => child.Window.IsActive)
                .Select(child => child.GetSelectedWindow() ?? child),
        ];
        return shown.FindLast(node => node.SelectComponent() is not null) ?? shown.LastOrDefault();
    }

    /// <summary>The first requested element that is shown; an empty uid ends the search.</summary>
    public ComponentData? SelectComponent()
    {
        foreach (var uid in _componentsSelectedUid)
        {
            if (uid.Length == 0)
                return null;
            foreach (var component in _components)
            {
                if (component.IComponent.ComponentUid != uid)
                    continue;
                if (component.Transform.IsDestroyed)
                {
                    Log.Info($"Null in [WindowData.SelectComponent] The object of '{WindowPath}.{uid}' was destroyed.");
                    continue;
                }
                if (component.Transform.IsActive)
                    return component;
            }
        }
        return null;
    }

    public ComponentData? GetSelectedComponent() => _components.FindLast(component => component.IComponent.IsSelected);

    /// <summary>The first element of that uid, shown or not.</summary>
    public ComponentData? GetComponent(string uid) =>
        _components.Find(component => component.IComponent.ComponentUid == uid);

    public void AddSelectedUid(string uid)
    {
        if (!_componentsSelectedUid.Contains(uid))
            _componentsSelectedUid.Add(uid);
    }

    public void RemoveSelectedUid(string uid) => _componentsSelectedUid.Remove(uid);

    /// <summary>This node's requests, then those of every node below it, each before its children.</summary>
    public List<Path> GetAllNeedSelect() =>
        [
            new Path(WindowPath, [.. _componentsSelectedUid]),
            .. _windows.Values.SelectMany(child => child.GetAllNeedSelect()),
        ];

    /// <summary>Every window of this node and below is given the callback for being shown or hidden.</summary>
    public void Listen(Action onUpdate)
    {
        Window.Listen(onUpdate);
        foreach (var child in _windows.Values)
            child.Listen(onUpdate);
    }

    /// <summary>Every window and element of this node and below lets its callback go.</summary>
    public void Unlisten()
    {
        Window.Unlisten();
        foreach (var component in _components)
            component.IComponent.Unlisten();
        foreach (var child in _windows.Values)
            child.Unlisten();
    }

    private void FindAllChild(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Get<IInteractableWindow>() is { } window)
            {
                if (_windows.ContainsKey(window.WindowUid))
                    throw new InvalidOperationException(
                        $"[WindowData : {_transform?.Name}] Can't dublicate window with uid: '{window.WindowUid}'"
                    );
                _windows.Add(window.WindowUid, new WindowData(child.SceneObject, WindowPath, _onPress));
                continue;
            }
            foreach (var component in child.SceneObject.GetAll<IInteractableComponent>())
                _components.Add(new ComponentData(component, child.SceneObject, WindowPath, _onPress));
            FindAllChild(child.SceneObject);
        }
    }
}
