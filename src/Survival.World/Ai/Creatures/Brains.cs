/*
 * Holds the brains of two walking creatures, one that closes in to bite and one that halts at a
 * distance to spit. Each constructor fetches the body's components and hands itself to them as
 * their controller. The locator and the walker then steer through Locate, LocateTarget and Point,
 * which all end in the mover, while Damage passes hits to the mortal and keeps the Alive flag that
 * the attacker checks. The mover's pause is shared by several of these paths, so the last one to
 * write it wins.
 */
namespace Survival.Ai;

/// <summary>A spider or a beast; once hurt, it notices the player from far away.</summary>
public sealed class SpiderBrain
    : IEnemyController,
        IPause,
        IDamage,
        IDestroy,
        IMoveController,
        ILocatorController,
        IAlive,
        INavigatorController
{
    private const float HurtRadius = 50;

    private readonly SceneObject _body;
    private readonly IMortalAnimation _animator;
    private readonly IMortal _mortal;
    private readonly IMover _mover;
    private readonly WalkerRandom? _walker;
    private readonly ILocator _locator;
    private readonly MeleeAttacker _attacker;
    /// <summary>
    /// Hash of the animator state last seen, by which CheckMoveActity tells a new state from an old
    /// one.
    /// </summary>
    private int _stateAnimator;
    private bool _pause;
    private bool _inMove;
    private bool _locate;

    /// <summary>
    /// The animator must also implement IAttackAnimation, as the cast for the attacker throws
    /// otherwise.
    /// </summary>
    public SpiderBrain(SceneObject body, EnemyModel model, IMortalAnimation animator)
    {
        (_body, _animator) = (body, animator);
        Alive = true;
        _mortal = body.Require<Mortal>();
        _mortal.Initialize(animator);
        _mortal.Model = model;
        // A template's health is the same at every level, so it is held to the variant's maximum: left at the
        // template's 1000, a weaker variant would show more than a full bar and shrug off blows meant to kill it.
        _mortal.Health = MathF.Min(_mortal.Health, model.MaxHP);
        _mover = body.Require<Mover>();
        _mover.Initialize(this, model.MovementSpeed);
        _mover.Pause = true;
        _walker = body.Get<WalkerRandom>();
        _walker?.Initialize(this, maxDistance: 5, interval: 10);
        _locator = body.Require<ILocator>();
        _locator.InitializeLocator(this, model.PlayerDetectionRadius);
        _locator.Pause = false;
        _attacker = body.Require<MeleeAttacker>();
        _attacker.Initialize(this, (IAttackAnimation)animator, model, reaction: 1, onIsland: true);
        // Starts switched off; Locate switches it on, and the reaction of 1 second then passes
        // before the first check.
        _attacker.SetEnable(false);
    }

    public bool Alive { get; private set; }

    public bool Pause
    {
        set
        {
            _pause = value;
            (_mover.Pause, _animator.Pause, _attacker.Pause, _locator.Pause) = (value, value, value, value);
        }
    }

    public bool InMove
    {
        set => _animator.Move = _inMove = value;
    }

    public bool Locate
    {
        get => _locate;
        set
        {
            if (value == _locate)
                return;
            // Only a change gets here, so repeated sightings neither stop the mover again nor
            // touch the alarm.
            _locate = value;
            _attacker.SetEnable(value);
            _animator.Alarm = value;
            // A sighting halts the mover only briefly: CheckMoveActity releases it at the next new
            // animator state that is not one of its standing states.
            _mover.Pause = value;
        }
    }

    public IEnemyTarget LocateTarget
    {
        set => _mover.Point = value.GetPosition();
    }

    public Vector3 Point
    {
        set => _mover.Point = value;
    }

    public bool Damage(float damage)
    {
        // Stops the creature at the blow; CheckMoveActity later decides by the animator's state
        // when it may walk again.
        _mover.Pause = true;
        bool died = _mortal.Damage(damage);
        Alive = !died;
        // Initializing the locator again replaces the detection radius of the model with the
        // larger one, and nothing here sets it back.
        _locator.InitializeLocator(this, HurtRadius);
        return died;
    }

    public void Destroy() => _mortal.Destroy();

    public void CheckMoveActity()
    {
        // Without this test a new state could release the mover in the middle of a pause.
        if (_pause)
            return;
        // The state's time is part of it, so it changes on every frame of a playing clip.
        var state = _animator.GetState(0);
        if (state.GetHashCode() == _stateAnimator)
            return;
        _stateAnimator = state.GetHashCode();
        // Assigned both ways: these states hold the creature in place and any other lets it go.
        // The list covers the differing state names of the templates that share this brain.
        _mover.Pause = state.Name is "Attack" or "Get hit" or "Bite" or "GetHit" or "Born";
    }

    public void SetSpeed(float speed)
    {
        // Only the animals' animator takes a speed; with any other the value is dropped.
        if (_animator is AnimalAnimatorManager animal)
            animal.SetSpeed(speed);
    }

    public void Climb(bool state, float direction) { }
}

/// <summary>A spider that stops short of its prey and spits; it walks on when it loses sight of it.</summary>
public sealed class SpittingSpiderBrain
    : IEnemyController,
        IPause,
        IDamage,
        IDestroy,
        IMoveController,
        ILocatorController,
        IAlive,
        INavigatorController
{
    private const float SpittingDistance = 5;

    private readonly SceneObject _body;
    private readonly AnimatorManager _animator;
    private readonly IMortal _mortal;
    private readonly IMover _mover;
    private readonly WalkerRandom _walker;
    private readonly ILocator _locator;

    // The body's range attacker, found as any attacker: its file stands with the island creatures that no longer live.
    private readonly AttackerBase _attacker;
    private readonly EnemyModel _model;
    private int _stateAnimator;
    private bool _pause;
    private bool _inMove;
    private bool _locate;
    /// <summary>
    /// Kept beside the mover's point because Locate measures the distance to the prey, and the
    /// walker may have overwritten the point since.
    /// </summary>
    private Vector3 _locateTarget;

    public SpittingSpiderBrain(SceneObject body, EnemyModel model)
    {
        (_body, _model) = (body, model);
        Alive = true;
        _animator = new AnimatorManager(body);
        _mortal = body.Require<Mortal>();
        _mortal.Initialize(_animator);
        _mortal.Model = model;
        // Held to the variant's maximum, as the spider's.
        _mortal.Health = MathF.Min(_mortal.Health, model.MaxHP);
        _mover = body.Require<Mover>();
        _mover.Initialize(this, model.MovementSpeed);
        _walker = body.Require<WalkerRandom>();
        _walker.Initialize(this, maxDistance: 5, interval: 10);
        _locator = body.Require<ILocator>();
        _locator.InitializeLocator(this, model.PlayerDetectionRadius);
        _locator.Pause = false;
        _attacker = body.Require<AttackerBase>();
        _attacker.Initialize(this, _animator, model, reaction: 1, onIsland: true);
        // Enabled from the start and not switched by Locate, unlike the spider's: the attacker's
        // own reach decides when it spits.
        _attacker.SetEnable(true);
    }

    public bool Alive { get; private set; }

    public bool Pause
    {
        set
        {
            _pause = value;
            (_mover.Pause, _animator.Pause, _attacker.Pause, _locator.Pause) = (value, value, value, value);
        }
    }

    public bool InMove
    {
        set => _animator.Move = _inMove = value;
    }

    public bool Locate
    {
        get => _locate;
        set
        {
            // Stands before the test for a change, so the distance is judged anew on each
            // sighting. Prey 4 away stops the spider (16 against 25), prey 6 away lets it walk
            // (36). LocateTarget has to be set first, or the distance is taken to an older
            // position.
            if (value)
                _mover.Pause =
                    Vector3.DistanceSquared(_body.Transform.Position, _locateTarget)
                    < SpittingDistance * SpittingDistance;
            if (value == _locate)
                return;
            _locate = value;
            if (!value)
                _mover.Pause = false;
        }
    }

    public IEnemyTarget LocateTarget
    {
        set => _mover.Point = _locateTarget = value.GetPosition();
    }

    public Vector3 Point
    {
        set => _mover.Point = value;
    }

    public bool Damage(float damage)
    {
        // The halt lasts until Locate writes the mover's pause again or the brain's own pause is
        // lifted, as CheckMoveActity never releases it here.
        _mover.Pause = true;
        bool died = _mortal.Damage(damage);
        Alive = !died;
        return died;
    }

    public void Destroy() => _mortal.Destroy();

    public void CheckMoveActity()
    {
        if (_pause)
            return;
        var state = _animator.GetState(0);
        if (state.GetHashCode() == _stateAnimator)
            return;
        _stateAnimator = state.GetHashCode();
        // Only ever stops the mover. Writing false for other states, as the spider does, would
        // undo the halt that Locate makes within spitting distance.
        if (state.Name is "Attack" or "Get hit")
            _mover.Pause = true;
    }

    public void SetSpeed(float speed) { }

    public void Climb(bool state, float direction) { }
}
