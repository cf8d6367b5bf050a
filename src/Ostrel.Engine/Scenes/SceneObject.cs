using System.Collections;
using System.Runtime.CompilerServices;

namespace Ostrel.Engine.Scenes;

/// <summary>A node of a scene, with its components. It is made detached and asleep, and wakes when it enters a loaded scene.</summary>
public sealed class SceneObject : IEnumerable<Component>
{
    private static readonly StrongBox<int> LastId = new();

    // Replaced rather than changed, so that a callback may add or remove while they are being walked.
    private Component[] _components = [];

    public SceneObject(string name = "")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Unique within the run, and never 0.</summary>
    public int Id { get; } = Interlocked.Increment(ref LastId.Value);
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and switched on together with all its parents.</summary>
    public bool IsActive { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    internal bool IsAwake => IsActive && Scene is { IsAwake: true };
    internal Injector? Context =>
        GivenContext ?? (Transform.Parent is { } parent ? parent.SceneObject.Context : Scene?.Context);
    internal Injector? GivenContext { get; set; }

    public static List<T> FindAll<T>(bool includeInactive = false) =>
        [
            .. SceneManager.Roots.SelectMany(root =>
                includeInactive || root.ActiveSelf ? root.GetAllInChildren<T>(includeInactive) : []
            ),
        ];

    public static T? FindAny<T>(bool includeInactive = false)
        where T : class =>
        SceneManager
            .Roots.Where(root => includeInactive || root.ActiveSelf)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static SceneObject? FindWithTag(string tag) =>
        SceneManager.Roots.SelectMany(root => root.Tree()).FirstOrDefault(found => found.IsActive && found.Tag == tag);

    /// <summary>Adds a component; one that already has an object of its own, as a widget does, becomes a child instead.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Owner is null)
            Attach(component);
        else if (component.Owner != this)
            Add(component.Owner);
        return component;
    }

    public SceneObject Add(SceneObject child)
    {
        child.Transform.SetParent(Transform, false);
        return child;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || IsDestroyed)
            return;
        ActiveSelf = active;
        Transform.Parent?.SceneObject.NotifyChildSwitched(this);
        Refresh(Scene);
    }

    /// <summary>Destroys the object and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        SceneObject[] doomed = [.. Tree()];
        foreach (var item in doomed)
            (item.IsDestroyed, item.IsActive) = (true, false);
        Transform.Leave();
        foreach (var item in doomed)
        foreach (var component in item._components)
            component.Destroy();
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T found)
                return found;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() => [.. _components.OfType<T>()];

    /// <summary>Looks at this object, then depth first at the children that are switched on.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildArray)
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.SceneObject.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) => Collect<T>([], includeInactive);

    /// <summary>Fills the list, emptied first, with what <see cref="GetAllInChildren{T}(bool)"/> finds.</summary>
    public List<T> GetAllInChildren<T>(List<T> into, bool includeInactive = false)
    {
        into.Clear();
        return Collect(into, includeInactive);
    }

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>A child by its name, or by names joined with slashes.</summary>
    public SceneObject? Find(string path) =>
        path.Split('/')
            .Aggregate(
                (SceneObject?)this,
                (parent, name) =>
                    parent?.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == name)?.SceneObject
            );

    /// <summary>The first object below this one, depth first, that has the name.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in Transform.ChildArray)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            if (child.SceneObject.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        Stack<SceneObject> left = new([this]);
        while (left.TryPop(out var next))
        {
            yield return next;
            for (int i = next.Transform.ChildArray.Length - 1; i >= 0; i--)
                left.Push(next.Transform.ChildArray[i].SceneObject);
        }
    }

    public override string ToString() => Name;

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => Components.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _components.GetEnumerator();

    internal SceneObject Attach(Component component)
    {
        component.Owner = this;
        _components = [.. _components, component];
        if (Scene is { IsAwake: true })
            Context?.InjectOnce(component);
        component.Sync();
        return this;
    }

    internal void Detach(Component component)
    {
        // A destroyed object keeps its list, so that its components can still find each other as they go.
        if (!IsDestroyed)
            _components = Array.FindAll(_components, other => other != component);
    }

    /// <summary>Brings the subtree in line with its new scene or parent: flags first, then injection, then callbacks.</summary>
    internal void Refresh(Scene? scene, bool force = false)
    {
        bool entered = force || scene != Scene;
        if (!Mark(scene, Transform.Parent?.SceneObject.IsActive ?? scene is not null) && !entered)
            return;
        if (entered && scene is { IsAwake: true })
            Inject();
        Sync();
    }

    internal void Inject()
    {
        foreach (var component in _components)
            if (!component.IsInjected)
                Context?.InjectOnce(component);
        foreach (var child in Transform.ChildArray)
            child.SceneObject.Inject();
    }

    internal void NotifyChildrenChanged()
    {
        foreach (var component in _components)
            component.OnChildrenChanged();
    }

    private void NotifyChildSwitched(SceneObject child)
    {
        foreach (var component in _components)
            component.OnChildSwitched(child);
    }

    private bool Mark(Scene? scene, bool isParentActive)
    {
        bool active = isParentActive && ActiveSelf && !IsDestroyed;
        if (scene == Scene && active == IsActive)
            return false;
        (Scene, IsActive) = (scene, active);
        foreach (var child in Transform.ChildArray)
            child.SceneObject.Mark(scene, active);
        return true;
    }

    private void Sync()
    {
        foreach (var component in _components)
            component.Sync();
        foreach (var child in Transform.ChildArray)
            child.SceneObject.Sync();
    }

    private List<T> Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.ChildArray)
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
        return found;
    }
}
