using System.Collections;

namespace Ostrel.Engine.Scenes;

/// <summary>A behaviour of a scene object. One that is used before being added to an object gets an object of its own.</summary>
public abstract class Component
{
    private List<Routine>? _routines;
    private bool _isCreated;

    public SceneObject SceneObject => Owner ?? new SceneObject(GetType().Name).Attach(this);
    public Transform Transform => SceneObject.Transform;
    public bool IsDestroyed { get; private set; }

    /// <summary>Between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    internal SceneObject? Owner { get; set; }
    internal bool IsInjected { get; set; }
    internal bool IsStarted { get; set; }

    /// <summary>One bit for each of the per-step lists that holds the component.</summary>
    internal int Listed { get; set; }

    /// <summary>Left out of the per-step calls until <see cref="Wake"/>.</summary>
    internal bool IsResting { get; private set; }

    public T? GetInParents<T>()
        where T : class => SceneObject.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) =>
        SceneObject.GetAllInChildren<T>(includeInactive);

    public T Resolve<T>()
        where T : class =>
        (
            SceneObject.Context
            ?? throw new InvalidOperationException($"{GetType().Name} asked for {typeof(T).Name} outside any scene.")
        ).Resolve<T>();

    public T? TryResolve<T>()
        where T : class => SceneObject.Context?.TryResolve<T>();

    /// <summary>
    /// Takes the component out of the per-step calls (not its start), so that one with nothing to do costs nothing
    /// however many there are, until <see cref="Wake"/>.
    /// </summary>
    protected void Rest() => IsResting = true;

    protected void Wake()
    {
        if (!IsResting)
            return;
        IsResting = false;
        if (IsActiveAndEnabled)
            ComponentLoop.Current.Add(this);
    }

    /// <summary>The routine stops when the component's object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        (_routines ??= []).RemoveAll(routine => routine.IsDone);
        var routine = Routine.Start(steps);
        _routines.Add(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => _routines?.ForEach(routine => routine.Stop());

    /// <summary>Takes this component off its object; the object stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Sync();
        StopAllRoutines();
        if (_isCreated)
            Runtime.Guard(OnDestroyed);
        Owner?.Detach(this);
    }

    /// <summary>Makes the calls that bring the component in line with its object.</summary>
    internal void Sync()
    {
        if (!_isCreated && !IsDestroyed && Owner is { IsAwake: true })
        {
            _isCreated = true;
            Runtime.Guard(OnCreated);
        }
        bool wanted = Enabled && !IsDestroyed && Owner is { IsAwake: true };
        if (wanted == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = wanted;
        if (wanted)
            ComponentLoop.Current.Add(this);
        else if (Owner is { IsAwake: false })
            StopAllRoutines();
        if (wanted && this is Physics.ITriggerListener or Physics.IContactListener)
            Physics.Collider.OnListenerAdded(SceneObject);
        // Called by hand rather than through a delegate: switching a widget on and off every frame takes nothing from
        // the heap.
        try
        {
            if (wanted)
                OnEnabled();
            else
                OnDisabled();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void Call(Callback callback)
    {
        switch (callback)
        {
            case Callback.Start:
                OnStart();
                break;
            case Callback.Fixed:
                OnFixedUpdate();
                break;
            case Callback.Update:
                OnUpdate();
                break;
            case Callback.Late:
                OnLateUpdate();
                break;
        }
    }

    internal void NotifyQuit() => Runtime.Guard(OnAppQuit);

    internal void NotifyPause(bool isPaused) => Runtime.Guard(() => OnAppPause(isPaused));

    internal void NotifyFocus(bool hasFocus) => Runtime.Guard(() => OnAppFocus(hasFocus));

    /// <summary>Once, when the object is first active in a loaded scene.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPause(bool isPaused) { }

    /// <summary>The app's window took the focus, or lost it to another.</summary>
    protected virtual void OnAppFocus(bool hasFocus) { }

    protected virtual void OnAppQuit() { }

    protected internal virtual void OnParentChanged() { }

    /// <summary>A child came, went, moved among its siblings, or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>A child was switched on or off; by default that is a change of the children like any other.</summary>
    protected internal virtual void OnChildSwitched(SceneObject child) => OnChildrenChanged();
}
