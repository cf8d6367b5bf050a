/*
 * Runs a crab from its first hit to its loot. CrabManager is the outer face: Initialiaze gives it
 * a body and a brain and must come before anything that needs them, and DoDamage passes blows on
 * until one kills, then turns the body into a drop container and announces the death. CrabBrain
 * wires the body's components together and switches them from wandering to pursuit at the first
 * hit. The manager's hostile flag and the brain's switch are separate, so SetAggressiveNow alone
 * does not start a pursuit.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Services;

namespace Survival.Ai;

/// <summary>Manages a crab, which counts as hostile from the first hit.</summary>
public sealed class CrabManager(AnalyticsManager analytics, AddExperience addExperience, EnemyDestroy enemyDestroy)
    : IEnemyManager,
        IDestroy
{
    public const string Uid = "Crab";

    private readonly AnalyticsManager _analytics = analytics;
    private readonly AddExperience _addExperience = addExperience;
    private readonly EnemyDestroy _enemyDestroy = enemyDestroy;
    private EnemyModel? _model;
    private SceneObject? _obj;
    private DropContainerComponent? _dropContainer;
    private CrabBrain? _brain;
    private bool _isAggressiveNow;

    // The health of a dead crab stays at or below nothing, so every later blow would kill it again: loot again and
    // pay the kill twice.
    private bool _isDead;

    /// <summary>
    /// The object's Id tells crabs of one model apart: a model Uid of "Crab" and an Id of 42 give
    /// "Crab42".
    /// </summary>
    public string GetUid => GetTruncateUid + GetObject.Id;

    public string GetTruncateUid => GetModel.Uid;

    /// <summary>
    /// Throws until Initialiaze has run, as do GetObject and Brain, so a call in the wrong order
    /// fails with a clear message.
    /// </summary>
    public EnemyModel GetModel => _model ?? throw new InvalidOperationException("The crab has no body yet.");

    public SceneObject GetObject => _obj ?? throw new InvalidOperationException("The crab has no body yet.");

    public void Pause() => Brain.Pause = true;

    public void Resume() => Brain.Pause = false;

    public void Initialiaze(SceneObject body, EnemyModel model)
    {
        (_obj, _model) = (body, model);
        _brain = new CrabBrain(body, model);
        _dropContainer = body.Get<DropContainerComponent>();
    }

    public void StartEnemy() => _analytics.Event("fight.start");

    public void DoDamage(float damage)
    {
        if (_isDead)
            return;
        _isAggressiveNow = true;
        // The brain returns true only for a fatal blow, so a crab that survives stays hostile and
        // nothing below runs.
        if (!Brain.Damage(damage))
            return;
        _isDead = true;
        OnDie();
    }

    public bool IsAggressiveNow() => _isAggressiveNow;

    public void SetAggressiveNow(bool value) => _isAggressiveNow = value;

    public void Destroy() => Brain.Destroy();

    public IEnemyController GetController => Brain;

    private CrabBrain Brain => _brain ?? throw new InvalidOperationException("The crab has no brain yet.");

    private void OnDie()
    {
        CreateDropContainer();
        // Undoes the flag that DoDamage set for this same blow, so a dead crab no longer counts as
        // hostile.
        _isAggressiveNow = false;
        _addExperience.Fire(ExpType.Monster);
    }

    /// <summary>
    /// Leaves the body in the scene as loot: its container is enabled, its layer becomes that of
    /// drop containers, and the colliders it moved with are switched off. Each part is optional,
    /// and the death is announced even if the template lacks them.
    /// </summary>
    private void CreateDropContainer()
    {
        var body = GetObject;
        _dropContainer?.Enabled = true;
        body.Layer = Layers.Get(DropContainerManager.Tag);
        body.Find("MoveCollider")?.Get<CapsuleCollider>()?.Enabled = false;
        body.Get<CharacterBody>()?.Enabled = false;
        // Fired last, so whoever handles the signal finds the body already changed into a
        // container.
        _enemyDestroy.Fire(this, false);
    }
}

/// <summary>Wanders until it is hit, and from then on follows the player and bites.</summary>
public sealed class CrabBrain
    : IEnemyController,
        IPause,
        IDamage,
        IDestroy,
        IMoveController,
        INavigatorController,
        IAlive
{
    private readonly SceneObject _obj;
    private readonly AnimatorManager _animatorManager;
    private readonly IMortal _mortal;
    private readonly IMover _mover;
    private readonly WalkerRandom _walkerRandom;
    private readonly Persecutor _persecutor;
    private readonly MeleeAttacker _meleeAttacker;
    private int _stateAnimator;
    private bool _pause;
    private bool _inMove;
    private Vector3 _point;

    public CrabBrain(SceneObject obj, EnemyModel model)
    {
        _obj = obj;
        Alive = true;
        _animatorManager = new AnimatorManager(obj);
        _mortal = obj.Require<Mortal>();
        _mortal.Initialize(_animatorManager);
        _mortal.Model = model;
        // A template's health is the same at every level, so it is held to the variant's maximum: left at the
        // template's 1000, a crab would shrug off every blow its row means to kill it.
        _mortal.Health = MathF.Min(_mortal.Health, model.MaxHP);
        _mover = obj.Require<Mover>();
        _mover.Initialize(this, model.MovementSpeed);
        _walkerRandom = obj.Require<WalkerRandom>();
        _walkerRandom.Initialize(this, maxDistance: 5, interval: 10);
        _persecutor = obj.Require<Persecutor>();
        _persecutor.Initialize(this, reaction: 1);
        _meleeAttacker = obj.Require<MeleeAttacker>();
        _meleeAttacker.Initialize(this, _animatorManager, model, reaction: 1, onIsland: true);
        // The crab does not bite until Damage enables this.
        _meleeAttacker.SetEnable(false);
    }

    public bool Pause
    {
        set
        {
            _pause = value;
            (_mover.Pause, _animatorManager.Pause, _meleeAttacker.Pause) = (value, value, value);
        }
    }

    public bool Damage(float damage)
    {
        // The walker doubles as the mark of an unhurt crab: it is switched off here, so this block
        // runs at the first hit only.
        if (_walkerRandom.Enabled)
        {
            _walkerRandom.Enabled = false;
            // Makes the crab's own position the goal, which drops the wandering goal it was
            // heading for until the persecutor gives a new one.
            Point = _obj.Transform.Position;
            _persecutor.Enabled = true;
            // Enabling starts the attacker's reaction delay, so the first bite comes no sooner
            // than 1 second after the first hit.
            _meleeAttacker.SetEnable(true);
            _animatorManager.Alarm = true;
        }
        var dead = _mortal.Damage(damage);
        Alive = !dead;
        if (dead)
            _mover.Pause = true;
        // Needs Alive to be up to date. It switches the attacker off at death, even when the first
        // hit kills and the block above has just enabled it; for a living crab that is already
        // biting it changes nothing.
        _meleeAttacker.SetEnable(Alive);
        return dead;
    }

    public void Destroy() => _mortal.Destroy();

    public bool InMove
    {
        set => _animatorManager.Move = _inMove = value;
    }

    public void CheckMoveActity()
    {
        // While paused the mover must stay stopped, and the assignment at the end could release
        // it.
        if (_pause)
            return;
        var state = _animatorManager.GetState(0);
        // The state's time is part of it, so it changes on every frame of a playing clip.
        if (state.GetHashCode() == _stateAnimator)
            return;
        _stateAnimator = state.GetHashCode();
        // A hit that does not kill stops the crab only here, for as long as the animator plays one
        // of these states.
        _mover.Pause = state.Name is "Attack" or "Get hit";
    }

    public void SetSpeed(float speed) { }

    public void Climb(bool state, float direction) { }

    public Vector3 Point
    {
        set => _mover.Point = _point = value;
    }

    public bool Alive { get; private set; }
}
