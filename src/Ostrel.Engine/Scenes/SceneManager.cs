namespace Ostrel.Engine.Scenes;

public enum LoadMode
{
    Single,
    Additive,
}

/// <summary>A load or an unload that has been asked for; it happens at the start of the next step.</summary>
public sealed class SceneLoad : Wait
{
    private readonly Action _work;
    private bool _isDone;

    internal SceneLoad(Action work) => _work = work;

    public event Action? Completed;

    public override bool IsDone => _isDone;
    public float Progress => _isDone ? 1 : 0;

    /// <summary>While false the load waits, as a splash screen may want.</summary>
    public bool AllowActivation { get; set; } = true;

    internal void Finish()
    {
        Runtime.Guard(_work);
        _isDone = true;
        Runtime.Guard(() => Completed?.Invoke());
    }
}

/// <summary>Loads and unloads scenes: one main scene, and any number added to it.</summary>
public static class SceneManager
{
    private static readonly RunLocal<State> Local = new(() => new State());

    /// <summary>Raised once a scene's objects are awake and its services initialised.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Local.Value.SceneLoaded += value;
        remove => Local.Value.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Local.Value.SceneUnloaded += value;
        remove => Local.Value.SceneUnloaded -= value;
    }

    /// <summary>Where new objects go.</summary>
    public static Scene Active => Local.Value.Active;

    /// <summary>The scene that lasts for the whole run, with the project's context.</summary>
    public static Scene Persistent => Local.Value.Loaded[0];

    public static IReadOnlyList<Scene> Loaded => Local.Value.Loaded;

    internal static IEnumerable<SceneObject> Roots => Loaded.SelectMany(scene => scene.Roots);

    /// <summary>Whether the next step will begin by loading or unloading a scene.</summary>
    public static bool IsLoadDue => Local.Value.Pending.TryPeek(out var load) && load.AllowActivation;

    public static Scene? Find(string name) => Array.Find(Local.Value.Loaded, scene => scene.Name == name);

    public static bool IsLoaded(string name) => Find(name) is not null;

    public static void SetActive(string name) => Local.Value.Active = Find(name) ?? Active;

    /// <summary>Replaces every loaded scene.</summary>
    public static SceneLoad Load(string name) =>
        Request(() =>
        {
            CloseFrom(1);
            Open(name, Persistent.Context, isMain: true);
        });

    public static SceneLoad Load(string name, LoadMode mode) =>
        mode == LoadMode.Additive ? LoadAdditive(name) : Load(name);

    public static SceneLoad LoadAdditive(string name) =>
        Request(() => Open(name, Loaded[Math.Min(1, Loaded.Count - 1)].Context, isMain: false));

    public static SceneLoad Unload(string name) =>
        Request(() =>
        {
            if (Find(name) is { } scene)
                Close(scene);
        });

    /// <summary>Unloads this very scene, where several loaded scenes share its name.</summary>
    public static SceneLoad Unload(Scene scene) =>
        Request(() =>
        {
            if (Array.IndexOf(Local.Value.Loaded, scene) > 0)
                Close(scene);
        });

    internal static void FinishLoads()
    {
        var pending = Local.Value.Pending;
        for (int left = pending.Count; left > 0 && pending.Peek().AllowActivation; left--)
            pending.Dequeue().Finish();
    }

    internal static void Tick(Callback callback)
    {
        foreach (var scene in Local.Value.Loaded)
            scene.Tick(callback);
    }

    internal static void CloseAll()
    {
        CloseFrom(1);
        Persistent.Close();
    }

    private static SceneLoad Request(Action work)
    {
        var load = new SceneLoad(work);
        Local.Value.Pending.Enqueue(load);
        return load;
    }

    private static void Open(string name, Injector? parent, bool isMain)
    {
        var (state, scene, application) = (Local.Value, new Scene(name), Runtime.Current.Application);
        state.Loaded = [.. state.Loaded, scene];
        if (isMain)
            state.Active = scene;
        Assets.Catalog.FindScene(name)?.Invoke(scene);
        application?.BuildScene(scene);
        scene.Open(
            [.. Assets.Catalog.InstallersOf(name), .. application?.SceneInstallers(name) ?? []],
            parent,
            () => state.SceneLoaded?.Invoke(scene)
        );
    }

    private static void CloseFrom(int first)
    {
        while (Loaded.Count > first)
            Close(Loaded[^1]);
    }

    private static void Close(Scene scene)
    {
        var state = Local.Value;
        scene.Close();
        state.Loaded = Array.FindAll(state.Loaded, other => other != scene);
        if (state.Active == scene)
            state.Active = state.Loaded[Math.Min(1, state.Loaded.Length - 1)];
        Runtime.Guard(() => state.SceneUnloaded?.Invoke(scene));
    }

    private sealed class State
    {
        public readonly Queue<SceneLoad> Pending = [];
        public Scene[] Loaded;
        public Scene Active;
        public Action<Scene>? SceneLoaded,
            SceneUnloaded;

        public State() => Loaded = [Active = new Scene("Persistent") { IsAwake = true }];
    }
}
