namespace Survival.Interaction;

/// <summary>One window of the tree: its child windows, its elements, and which of those the tutorial asked for.</summary>
public sealed class WindowData
{
    private readonly OrderedDictionary<string, WindowData> _windows = [];
    private readonly List<InteractableElement> _elements = [];

    public WindowData(SceneObject owner, IInteractableWindow window, string parentPath)
    {
        Window = window;
        WindowPath = parentPath.Length == 0 ? window.WindowUid : $"{parentPath}.{window.WindowUid}";
        FindAllChild(owner, owner.Transform);
    }

    public IInteractableWindow Window { get; }
    public string WindowPath { get; }
    public List<string> Requested { get; } = [];
    public IReadOnlyList<InteractableElement> Elements => _elements;

    /// <summary>This node and all below it, each before its children.</summary>
    public IEnumerable<WindowData> All() => _windows.Values.SelectMany(child => child.All()).Prepend(this);

    /// <summary>A segment that names no window makes the next one start at this node again, which is how "Main" is skipped.</summary>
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
    public InteractableElement? SelectComponent()
    {
        foreach (var uid in Requested)
        {
            if (uid.Length == 0)
                return null;
            foreach (var element in _elements)
            {
                if (element.ComponentUid != uid)
                    continue;
                if (element.IsDestroyed)
                {
                    Log.Error(
                        $"Null in [WindowData.SelectComponent] The object of '{WindowPath}.{uid}' was destroyed."
                    );
                    continue;
                }
                if (element.SceneObject.IsActive)
                    return element;
            }
        }
        return null;
    }

    public InteractableElement? GetSelectedComponent() => _elements.FindLast(element => element.IsSelected);

    public void Request(string uid)
    {
        if (!Requested.Contains(uid))
            Requested.Add(uid);
    }

    private void FindAllChild(SceneObject owner, Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Get<InteractableWindow>() is { } window)
            {
                if (!_windows.TryAdd(window.WindowUid, new WindowData(child.SceneObject, window, WindowPath)))
                    throw new InvalidOperationException(
                        $"[WindowData : {owner.Name}] Can't dublicate window with uid: '{window.WindowUid}'"
                    );
                continue;
            }
            foreach (var element in child.SceneObject.GetAll<InteractableElement>())
            {
                element.Path = WindowPath;
                _elements.Add(element);
            }
            FindAllChild(owner, child);
        }
    }
}
