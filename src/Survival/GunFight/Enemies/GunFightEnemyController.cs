namespace Survival.GunFight;

/// <summary>What the gunmen aim at.</summary>
public interface IGunFightEnemyTarget
{
    Transform Transform { get; }
    Vector3 NextPoint { get; }
}

/// <summary>One gunman's run through the states of his kind.</summary>
public interface IGunFightEnemyController
{
    IGunFightEnemyModel Model { get; }
    IGunFightEnemyComponent View { get; }
    IGunFightEnemyTarget Target { get; }
    bool IsAutoControl { get; set; }
    void SetState(IGunFightEnemyControllerState state);
    void SetStateWithPreviousExit(IGunFightEnemyControllerState state);
    void Tick();
    void ReceiveDamage(float damage);
    void SetNextState();
    void SetStateNode(LinkedListNode<GunFightEnemyStateValue> node);
    void EnableOutline(bool on);
    void SetColor(Color color);
    void Disable();
}

/// <summary>Takes one gunman through the states of his kind.</summary>
public sealed class GunFightEnemyController : IGunFightEnemyController
{
    private readonly IReadOnlyList<IGunFightEnemyControllerState> _states;
    private readonly IGunFightEnemyControllerState? _deathState;
    private readonly IGunFightEnemyControllerState? _idleState;
    private readonly IGunFightEnemyControllerState? _disabledState;
    private IGunFightEnemyControllerState _currState;

    public GunFightEnemyController(
        IGunFightEnemyModel model,
        IGunFightEnemyComponent view,
        IGunFightEnemyTarget target,
        IReadOnlyList<IGunFightEnemyControllerState> states
    )
    {
        (Model, View, Target, _states) = (model, view, target, states);
        (_deathState, _idleState, _disabledState) = (
            FirstOf(EGunFightEnemyStateType.Death),
            FirstOf(EGunFightEnemyStateType.Idle),
            FirstOf(EGunFightEnemyStateType.Disabled)
        );
        model.BodyHeight = view.Animator.StartBodyHeight;
        SetState(_currState = _idleState ?? StateOf(EGunFightEnemyStateType.Idle));
        SetColor(model.DefaultValue.Color);
    }

    public IGunFightEnemyModel Model { get; }
    public IGunFightEnemyComponent View { get; }
    public IGunFightEnemyTarget Target { get; }

    /// <summary>While set, the sequence never advances by itself.</summary>
    public bool IsAutoControl { get; set; }
    public EGunFightEnemyStateType State => _currState.Type;
    public bool IsDisabled => State == EGunFightEnemyStateType.Disabled;

    public void Tick() => _currState.Tick(this);

    public void SetState(IGunFightEnemyControllerState state) => (_currState = state).Enter(this);

    public void SetStateWithPreviousExit(IGunFightEnemyControllerState state)
    {
        _currState.Exit(this);
        SetState(state);
    }

    public void ReceiveDamage(float damage)
    {
        View.Animator.Damage();
        Model.Health -= damage;
        if (Model.IsDead)
            SetStateWithPreviousExit(_deathState ?? StateOf(EGunFightEnemyStateType.Death));
    }

    // A disabled gunman stays so: repeating his step would bring him back into the fight.
    public void SetNextState()
    {
        if (IsAutoControl || Model.IsDead || IsDisabled)
            return;
        if (Model.StateRepeatAmount == 0)
        {
            SetStateNode(Model.StateNode.Next ?? Model.States.First!);
            return;
        }
        Model.StateRepeatAmount--;
        SetState(StateOf(Model.StateNode.Value.Type));
    }

    public void SetStateNode(LinkedListNode<GunFightEnemyStateValue> node)
    {
        if (Model.IsDead || IsDisabled)
            return;
        (Model.StateNode, Model.StateRepeatAmount) = (node, node.Value.RepeatAmount);
        SetState(StateOf(node.Value.Type));
    }

    public void EnableOutline(bool on)
    {
        if (View.Outline is { } outline && outline.IsOutlineEnabled != on)
            outline.EnableOutline(on);
    }

    public void SetColor(Color color)
    {
        if (View.Color is { } tint && tint.CurrColor != color)
            tint.SetColor(color);
    }

    public void Disable() => SetStateWithPreviousExit(_disabledState ?? StateOf(EGunFightEnemyStateType.Disabled));

    private IGunFightEnemyControllerState? FirstOf(EGunFightEnemyStateType type) =>
        _states.FirstOrDefault(state => state.Type == type);

    /// <exception cref="InvalidOperationException">The context has no state of that type.</exception>
    private IGunFightEnemyControllerState StateOf(EGunFightEnemyStateType type) =>
        _states.First(state => state.Type == type);
}
