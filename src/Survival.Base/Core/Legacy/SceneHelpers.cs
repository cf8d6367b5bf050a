namespace Survival.Core.Legacy;

/// <summary>Finds a component in the loaded scenes, or makes it.</summary>
public static class BehaviourUtils
{
    public static T GetOrAddComponentTo<T>(string rootName)
        where T : Component, new() => Helpers.GetOrAddComponentTo<T>(rootName);

    public static T InstantiateIfNotExists<T>(Transform root)
        where T : Component, new() => Helpers.InstantiateIfNotExists<T>(root);

    /// <summary>As the other, and a component that is found has its object renamed; a new object keeps the default name.</summary>
    public static T InstantiateIfNotExists<T>(Transform root, string name)
        where T : Component, new()
    {
        if (SceneObject.FindAny<T>() is not { } found)
            return Helpers.InstantiateIfNotExists<T>(root);
        if (name != "")
            found.SceneObject.Name = name;
        return found;
    }
}

/// <summary>Parents scene objects.</summary>
public static class GameObjectHelper
{
    /// <summary>Puts the child at the parent's origin, on the parent's layer.</summary>
    public static void Add(SceneObject parent, SceneObject child)
    {
        var transform = parent.Add(child).Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale, child.Layer) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One,
            parent.Layer
        );
    }
}

/// <summary>Keeps the first object that carries it for the whole run, and removes any later one.</summary>
public sealed class Persistent : Component
{
    private static readonly RunLocal<Persistent?> _instance = new();

    public static T? Get<T>()
        where T : class => _instance.Value?.SceneObject.Get<T>();

    /// <summary>Adds a new component to the object that lives for the whole run.</summary>
    public static T? Add<T>()
        where T : Component, new() => _instance.Value?.SceneObject.Add(new T());

    /// <summary>Destroys the component of that kind on the object that lives for the whole run, if it has one.</summary>
    public static void Remove<T>()
        where T : Component => _instance.Value?.SceneObject.Get<T>()?.Destroy();

    protected override void OnCreated()
    {
        if ((_instance.Value ??= this) == this)
            SceneManager.Persistent.Add(SceneObject);
        else
            SceneObject.Destroy();
    }
}

/// <summary>Removes or hides its object on every platform but the listed ones.</summary>
public sealed class GameObjectActivator(bool destroy = true, params GameObjectActivator.Platform[] enabledIn)
    : Component
{
    public bool destroy = destroy;
    public Platform[] enabledIn = enabledIn;

    // The platform of this build; not a designer value.
    public readonly Platform current = Platform.Android;

    public enum Platform
    {
        Any,
        Android,
        Ios,
        Metro,
    }

    protected override void OnCreated()
    {
        if (current == Platform.Any || enabledIn.Contains(current))
            return;
        if (destroy)
            SceneObject.Destroy();
        else
            SceneObject.SetActive(false);
    }
}

/// <summary>Restarts its object, together with all others like it, at the end of a frame in which nothing blocks that.</summary>
public sealed class Restartable(Action restart) : Component
{
    /// <summary>The name of the operation that a restart calls on every restartable component.</summary>
    public const string METHOD = "Restart";

    // Kept for the run rather than the process: no static may carry state from one run into the next.
    private static readonly RunLocal<bool> block = new();

    public static void Block() => block.Value = true;

    public static void Unblock() => block.Value = false;

    // With no restartable component loaded there is nothing to restart, rather than a null reference.
    public static void Invoke() => SceneObject.FindAny<Restartable>()?.TryToRestart();

    public void TryToRestart() => StartRoutine(DelayRestart());

    public static IEnumerator DelayRestart()
    {
        do yield return Wait.EndOfFrame;
        while (block.Value);
        SceneObject.FindAll<Restartable>().ForEach(other => other.Restart());
    }

    private void Restart() => restart();
}

/// <summary>Gives the image of its object a window picture only while it is shown.</summary>
public sealed class SpriteFromResourceLoader(string spriteName) : Component
{
    private readonly string _spriteName = spriteName;
    private Image? _image;

    protected override void OnCreated() => _image = SceneObject.Get<Image>();

    protected override void OnEnabled() => LoadImage();

    protected override void OnDisabled() => UnloadImage();

    public void LoadImage() =>
        (_image ??= SceneObject.Get<Image>())!.Sprite = ResourceManager.GetAsset<Sprite>(
            ResourceFolders.WindowSprites,
            _spriteName
        );

    public void UnloadImage()
    {
        _image!.Sprite = null;
        ResourceManager.Dispose(ResourceFolders.WindowSprites, _spriteName);
    }
}
