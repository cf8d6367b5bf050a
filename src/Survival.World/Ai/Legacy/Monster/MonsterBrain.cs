/*
 * Connects the monster's parts and passes orders between them. The constructor initializes
 * mortality, movers, locator and attacker, handing itself to most of them as their controller.
 * Setting Locate then switches between roaming and fighting, and LocateTarget and Point tell the
 * parts where to go. CheckMoveActity follows the animator's state and holds the movers still
 * during standing clips, so several members write the movers' pause and the last one to do so
 * wins.
 */
namespace Survival.Ai;

/// <summary>An earlier brain of the sand monster: it drives the monster's movers, locator and attacker as other brains do.</summary>
public class MonsterBrain
    : IEnemyController,
        IMoveController,
        ILocatorController,
        IAlive,
        INavigatorController,
        IDigController
{
    private const float HurtSight = 50,
        WalkerInterval = 5,
        WalkerReach = 100;

    private static readonly string[] StandingStates = ["Attack", "Get hit", "Bite", "GetHit", "Born"];

    private readonly SceneObject _body;
    private readonly MonsterAnimatorManager _animator;
    private readonly IMortal _mortal;
    private readonly MoversComposite _movers;
    private readonly ILocator? _locator;
    private readonly MonsterAttacker? _attacker;
    private StateInfo _stateAnimator;
    private bool _pause,
        _inMove,
        _locate;

    public MonsterBrain(SceneObject body, EnemyModel model, MonsterAnimatorManager animator)
    {
        (_body, _animator) = (body, animator);
        // The body must carry a mortal, or First throws; walker, locator and attacker may be
        // missing.
        _mortal = body.GetAll<IMortal>().First();
        _mortal.Initialize(animator);
        _mortal.Model = model;
        _movers = new(body, this, model.MovementSpeed, model.MovementSpeed);
        if (body.Get<WalkerRandom>() is { } walker)
            walker.Initialize(this, WalkerReach, WalkerInterval);
        _locator = body.GetAll<ILocator>().FirstOrDefault();
        _locator?.InitializeLocator(this, model.PlayerDetectionRadius);
        _locator?.Pause = false;
        _attacker = body.Get<MonsterAttacker>();
        _attacker?.Initialize(this, animator, model, 1, true);
        // Stays off until Locate becomes true.
        _attacker?.SetEnable(false);
    }

    public bool Alive { get; private set; } = true;

    public virtual bool Pause
    {
        set
        {
            _pause = value;
            _movers.Pause = value;
            _animator.Pause = value;
            _attacker?.Pause = value;
            _locator?.Pause = value;
        }
    }

    public virtual bool InMove
    {
        set => _animator.Move = _inMove = value;
    }

    public virtual bool Locate
    {
        get => _locate;
        set
        {
            // Repeating the same value must do nothing, or it would set the movers' pause again
            // over what the animation state has chosen.
            if (_locate == value)
                return;
            _locate = value;
            _attacker?.SetEnable(value);
            _animator.Alarm = value;
            _movers.Pause = value;
        }
    }

    public virtual IEnemyTarget LocateTarget
    {
        set
        {
            // The attacker gets the target itself, the movers only its present position, so this
            // must be set again for them to follow. A null target would throw.
            _attacker?.SetTarget(value);
            _movers.Point = value.GetPosition();
        }
    }

    public virtual Vector3 Point
    {
        set => _movers.Point = value;
    }

    public bool IsMoving => _inMove;

    public virtual bool Damage(float damage)
    {
        // Stops the monster for the blow; CheckMoveActity decides anew when the animation state
        // changes.
        _movers.Pause = true;
        var died = _mortal.Damage(damage);
        Alive = !died;
        // A hurt monster notices the player from far off, whatever its row says.
        _locator?.InitializeLocator(this, HurtSight);
        return died;
    }

    public virtual void Destroy() => _mortal.Destroy();

    public virtual void CheckMoveActity()
    {
        // Without this check, a change of state could set the movers going during a pause.
        if (_pause)
            return;
        // The whole state counts, its time too, so a playing clip is a new state on nearly every frame.
        var state = _animator.GetState(0);
        if (state == _stateAnimator)
            return;
        _stateAnimator = state;
        _movers.Pause = StandingStates.Contains(state.Name);
    }

    public virtual void SetSpeed(float speed) { }

    public virtual void Climb(bool state, float direction) { }

    /// <summary>
    /// The movers and the animator must change together; DigOut undoes both, handing movement back
    /// to the ordinary mover.
    /// </summary>
    public virtual void DigIn()
    {
        _movers.DigIn();
        _animator.SetDig(true);
    }

    public virtual void DigOut()
    {
        _animator.SetDig(false);
        _movers.SetMover(ActiveMover.Mover);
    }
}
