namespace Survival.Interaction;

/// <summary>A scripted object in the world. Its steps are in <see cref="InteractionObjectsModel"/>.</summary>
public sealed class InteractionObjectComponent(string uid) : Component, ITriggerListener
{
    private readonly List<int> _repeatsInSteps = [];
    private IDisposable? _waiting;
    private InteractionSignal? _signal;

    public string Uid => uid;

    /// <summary>Where the marker sits; without it the object has none.</summary>
    public Transform? MarkerPosition { get; set; }

    /// <summary>Announces itself at its first frame, instead of waiting for <see cref="InteractionEnable"/>.</summary>
    public bool EnableOnStart { get; init; }

    /// <summary>Whether the round pointer leads to it while it is out of sight.</summary>
    public bool IsPointedAt { get; set; } = true;

    /// <summary>What happens in the scene at birth (step 0) and as each step is completed (1, 2, ...).</summary>
    private readonly List<Events> _events = [];

    public int Step { get; private set; }

    public void Born()
    {
        _signal?.Fire(this, InteractionAction.IWasBorn);
        DoEvent(0);
    }

    /// <summary>Runs the scene's events of that step number: the first entry that has it.</summary>
    public void DoEvent(int step)
    {
        if (_events.Find(entry => entry.Step == step) is { } found)
            foreach (var action in found.Event)
                action();
    }

    /// <summary>Adds what happens in the scene when that step number comes: our scenes are built in code, not set up.</summary>
    public void AddEvent(int step, Action action)
    {
        if (_events.Find(entry => entry.Step == step) is { } found)
            found.Event.Add(action);
        else
            _events.Add(new Events { Step = step, Event = [action] });
    }

    public void SetRepeats(IEnumerable<int> repeats)
    {
        Step = 0;
        _repeatsInSteps.Clear();
        _repeatsInSteps.AddRange(repeats);
    }

    public void IncStep()
    {
        DoEvent(Step + 1);
        if (Step < _repeatsInSteps.Count && --_repeatsInSteps[Step] <= 0)
            Step++;
    }

    // Which things may walk into an area is the scene's to say; here it is the player alone: a creature or a dropped
    // thing crossing it would do the player's step.
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            _signal?.Fire(this, InteractionAction.CameToArea);
    }

    protected override void OnCreated() => _signal = Resolve<InteractionSignal>();

    protected override void OnStart()
    {
        if (EnableOnStart)
            Born();
        else
            _waiting = Resolve<InteractionEnable>().Subscribe(OnEnableComponent);
    }

    protected override void OnDestroyed()
    {
        _waiting?.Dispose();
        _signal?.Fire(this, InteractionAction.IDestroyed);
    }

    private void OnEnableComponent(string wanted)
    {
        if (wanted == uid)
            Born();
    }

    /// <summary>The scene's events of one step number.</summary>
    public sealed class Events
    {
        public int Step;
        public List<Action> Event = [];
    }
}
