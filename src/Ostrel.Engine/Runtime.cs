namespace Ostrel.Engine;

/// <summary>The moments of a step at which an engine system can run.</summary>
public enum FramePhase
{
    Input,
    Physics,
    Animation,
    EndOfFrame,
}

/// <summary>What a game tells the engine about itself.</summary>
public interface IApplication
{
    string FirstScene { get; }

    void RegisterAssets(AssetCatalog assets);
    IEnumerable<Installer> ProjectInstallers();
    IEnumerable<Installer> SceneInstallers(string scene);
    void BuildScene(Scene scene);
}

/// <summary>How one run begins. The defaults suit a test: a fixed seed and date, and a store that lives in memory.</summary>
public sealed record RuntimeOptions
{
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;
    public DateTime StartTime { get; init; } = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Reads the machine's clock instead of counting steps from <see cref="StartTime"/>.</summary>
    public bool UsesSystemClock { get; init; }
}

/// <summary>One run of the app. Everything that looks static in the engine and the game lives in one of these.</summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Running = new();

    private readonly Action[][] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];
    private object?[] _slots = new object?[256];

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        MakeCurrent();
        Reactive.Install();
    }

    public static Runtime Current => Running.Value ?? throw new InvalidOperationException("No runtime is running.");

    public RuntimeOptions Options { get; }
    public HostServices Services { get; } = new();
    public IApplication? Application { get; private set; }
    public bool IsDisposed { get; private set; }

    public static Runtime Headless(RuntimeOptions? options = null) => new(options ?? new RuntimeOptions());

    public void MakeCurrent() => Running.Value = this;

    /// <summary>Builds the context that lasts for the whole run, and asks for the first scene.</summary>
    public void Start(IApplication application)
    {
        Application = application;
        application.RegisterAssets(Assets.Catalog);
        SceneManager.Persistent.Open(application.ProjectInstallers(), parent: null);
        SceneManager.Load(application.FirstScene);
    }

    public IDisposable Schedule(FramePhase phase, Action step)
    {
        _phases[(int)phase] = [.. _phases[(int)phase], step];
        return new Subscription(() =>
            _phases[(int)phase] = Array.FindAll(_phases[(int)phase], other => !ReferenceEquals(other, step))
        );
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            StepOnce();
    }

    /// <summary>Quits as the player would: everybody is told, then the scenes close and the store is written.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        MakeCurrent();
        App.RaiseQuitting();
        SceneManager.CloseAll();
        Preferences.Close();
    }

    /// <summary>Stops as a killed process would: nobody is told, and what the store has not written is lost.</summary>
    public void Kill()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        MakeCurrent();
        Preferences.Drop();
    }

    internal ref object? Slot(int index)
    {
        if (index >= _slots.Length)
            Array.Resize(ref _slots, index * 2);
        return ref _slots[index];
    }

    /// <summary>One failing callback is logged, and must not stop the rest of the step.</summary>
    internal static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void StepOnce()
    {
        Time.Advance();
        Input.BeginStep();
        SceneManager.FinishLoads();
        Run(FramePhase.Input);

        var components = ComponentLoop.Current;
        components.Run(Callback.Fixed);
        SceneManager.Tick(Callback.Fixed);
        Run(FramePhase.Physics);

        SceneManager.Tick(Callback.Update);
        components.Run(Callback.Update);
        Routine.StepAll(atEndOfFrame: false);
        Tween.StepAll();
        Run(FramePhase.Animation);

        components.Run(Callback.Late);
        SceneManager.Tick(Callback.Late);
        Routine.StepAll(atEndOfFrame: true);
        Run(FramePhase.EndOfFrame);
    }

    private void Run(FramePhase phase)
    {
        foreach (var step in _phases[(int)phase])
            Guard(step);
    }
}

/// <summary>What the host gives the game: the store, the adverts, the network.</summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> _services = [];

    public void Set<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T? Find<T>()
        where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");
}

/// <summary>Runs an action once, when disposed.</summary>
public sealed class Subscription(Action end) : IDisposable
{
    private Action? _end = end;

    public void Dispose() => Interlocked.Exchange(ref _end, null)?.Invoke();
}
