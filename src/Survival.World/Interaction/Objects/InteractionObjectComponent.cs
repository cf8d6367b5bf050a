namespace Survival.Interaction;

/// <summary>A scripted object in the world. Its steps are in <see cref="InteractionObjectsModel"/>.</summary>
/// <param name="enableOnStart">Announces itself at its first frame, instead of waiting for <see cref="InteractionEnable"/>.</param>
public sealed class InteractionObjectComponent(string uid, bool enableOnStart = false) : Component, ITriggerListener
{
    public string Uid => uid;

    /// <summary>Where the marker sits; without it the object has none.</summary>
    public Transform? MarkerPosition;

    private readonly bool _enableOnStart = enableOnStart;

    /// <summary>Whether the round pointer leads to it while it is out of sight.</summary>
    public bool IsPointedAt { get; set; } = true;

    /// <summary>What happens in the scene at birth (step 0) and as each step is completed (1, 2, ...).</summary>
    private readonly List<Events> _events = [];

    private int _step;
    private readonly List<int> _repeatsInSteps = [];
    private InteractionSignal? _interactionSignal;
    private InteractionEnable? _interactionEnable;
    private bool _isListen;

    /// <summary>Takes the two signals; a component made after its scene's injection takes them from the scene.</summary>
    [Inject]
    public void Initialize(InteractionEnable? interactionEnable = null, InteractionSignal? interactionSignal = null) =>
        (_interactionEnable, _interactionSignal) = (
            interactionEnable ?? _interactionEnable,
            interactionSignal ?? _interactionSignal
        );

    public void Born()
    {
        _interactionSignal?.Fire(this, InteractionAction.IWasBorn);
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

    public void ClearRepeats()
    {
        _step = 0;
        _repeatsInSteps.Clear();
    }

    public void AddRepeatsInSteps(int repeats) => _repeatsInSteps.Add(repeats);

    public void IncStep()
    {
        DoEvent(_step + 1);
        if (_step < _repeatsInSteps.Count && --_repeatsInSteps[_step] <= 0)
            _step++;
    }

    public int GetStep() => _step;

    // Which things may walk into an area is the scene's to say; here it is the player alone: a creature or a dropped
    // thing crossing it would do the player's step.
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            _interactionSignal?.Fire(this, InteractionAction.CameToArea);
    }

    protected override void OnCreated()
    {
        _interactionSignal ??= Resolve<InteractionSignal>();
        _interactionEnable ??= Resolve<InteractionEnable>();
    }

    protected override void OnStart()
    {
        if (_enableOnStart)
            Born();
        else if (!_isListen && _interactionEnable is { } enable)
        {
            enable.Listen(OnEnableComponent);
            _isListen = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (_isListen)
            _interactionEnable?.Unlisten(OnEnableComponent);
        _isListen = false;
        _interactionSignal?.Fire(this, InteractionAction.IDestroyed);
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
