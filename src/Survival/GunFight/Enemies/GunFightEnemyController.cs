/*
 * Runs one gunman as a state machine. The states are shared between gunmen, so each call hands
 * them this controller, and what changes is kept in its model. The constructor enters idle;
 * SetStateNode then enters a step of his kind's list, and SetNextState repeats that step or moves
 * on. A deadly hit and Disable leave the list aside and go straight to the death or disabled
 * state.
 */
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
    private IGunFightEnemyControllerState _currState = null!;

    public GunFightEnemyController(
        IGunFightEnemyModel model,
        IGunFightEnemyComponent view,
        IGunFightEnemyTarget target,
        IReadOnlyList<IGunFightEnemyControllerState> states
    )
    {
        (Model, View, Target, _states) = (model, view, target, states);
        // A type missing from the list leaves null here. Idle must be there, as the constructor
        // enters it; the other two are needed once he dies or is disabled.
        _deathState = _states.FirstOrDefault(state => state.Type == EGunFightEnemyStateType.Death);
        _idleState = _states.FirstOrDefault(state => state.Type == EGunFightEnemyStateType.Idle);
        _disabledState = _states.FirstOrDefault(state => state.Type == EGunFightEnemyStateType.Disabled);
        if (view.HasAnimator)
            model.BodyHeight = view.Animator!.StartBodyHeight;
        // There is no earlier state to exit yet. The body height is stored before this, so idle's
        // Enter already finds it in the model.
        SetState(_idleState!);
        SetColor(model.DefaultValue.Color);
    }

    public IGunFightEnemyModel Model { get; }
    public IGunFightEnemyComponent View { get; }
    public IGunFightEnemyTarget Target { get; }

    /// <summary>While set, the sequence never advances by itself.</summary>
    public bool IsAutoControl { get; set; }
    public bool IsDisabled => _currState.Type == EGunFightEnemyStateType.Disabled;

    /// <summary>
    /// The field is set before Enter, so that an Enter which itself changes the state has the last
    /// word; the other way round, the outer call would overwrite the newer state.
    /// </summary>
    public void SetState(IGunFightEnemyControllerState state)
    {
        _currState = state;
        state.Enter(this);
    }

    public void SetStateWithPreviousExit(IGunFightEnemyControllerState state)
    {
        _currState.Exit(this);
        SetState(state);
    }

    public void Tick() => _currState.Tick(this);

    /// <summary>
    /// Health may fall below zero, as 0 or less counts as dead. A call for a dead gunman would
    /// enter the death state again, so the damage system filters those out beforehand.
    /// </summary>
    public void ReceiveDamage(float damage)
    {
        View.Animator!.Damage();
        Model.Health -= damage;
        if (Model.IsDead)
            SetStateWithPreviousExit(_deathState!);
    }

    /// <summary>The same step again while repeats remain, else the next one, the first after the last.</summary>
    public void SetNextState()
    {
        if (IsAutoControl || Model.IsDead)
            return;
        // With a RepeatAmount of 2 a step runs three times: once from SetStateNode, then twice
        // from here as the count falls to 1 and 0. The call after that moves on.
        if (Model.StateRepeatAmount > 0)
        {
            Model.StateRepeatAmount--;
            UpdateState();
        }
        else
            SetStateNode(Model.StateNode.Next ?? Model.States.First!);
    }

    /// <summary>
    /// The dead and the disabled ignore this, so a late trigger cannot bring them back.
    /// </summary>
    public void SetStateNode(LinkedListNode<GunFightEnemyStateValue> node)
    {
        if (Model.IsDead || IsDisabled)
            return;
        // Both are written before UpdateState, which reads the node and whose Enter may already
        // ask for the next step.
        Model.StateRepeatAmount = node.Value.RepeatAmount;
        Model.StateNode = node;
        UpdateState();
    }

    public void EnableOutline(bool on)
    {
        if (View.HasOutline && View.Outline!.IsOutlineEnabled != on)
            View.Outline.EnableOutline(on);
    }

    public void SetColor(Color color)
    {
        if (View.HasColor && View.Color!.CurrColor != color)
            View.Color.SetColor(color);
    }

    public void Disable() => SetStateWithPreviousExit(_disabledState!);

    /// <summary>No exit here: whoever asks has left the state before.</summary>
    private void UpdateState() => SetState(_states.First(state => state.Type == Model.StateNode.Value.Type));
}
