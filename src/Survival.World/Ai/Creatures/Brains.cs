namespace Survival.Ai;

/// <summary>Wires a body's health, mover and attacker together, and holds the creature still while it strikes or flinches.</summary>
public abstract class WalkingBrain : IEnemyController, IMoveController, INavigatorController, IAlive
{
    private StateInfo _state;
    private bool _pause;

    protected WalkingBrain(SceneObject body, EnemyModel model, AnimatorManager animator, bool onIsland)
    {
        (Animator, Mortal, Mover, Attacker) = (
            animator,
            body.Require<Mortal>(),
            body.Require<Mover>(),
            body.Require<AttackerBase>()
        );
        Mortal.Initialize(animator);
        Mortal.Model = model;
        // A template's health is the same at every level, so it is held to the variant's maximum: left at the
        // template's 1000, a weaker variant would show more than a full bar and shrug off blows meant to kill it.
        Mortal.Health = MathF.Min(Mortal.Health, model.MaxHP);
        Mover.Initialize(this, model.MovementSpeed);
        body.Get<WalkerRandom>()?.Initialize(this, maxDistance: 5, interval: 10);
        Attacker.Initialize(this, animator, model, reaction: 1, onIsland);
        Attacker.SetEnable(false);
    }

    public bool Alive { get; private set; } = true;
    public bool InMove
    {
        set => Animator.Move = value;
    }
    public Vector3 Point
    {
        set => Mover.Point = value;
    }
    public virtual bool Pause
    {
        set => Mover.Pause = Animator.Pause = Attacker.Pause = _pause = value;
    }

    protected AnimatorManager Animator { get; }
    protected IMortal Mortal { get; }
    protected Mover Mover { get; }
    protected AttackerBase Attacker { get; }

    public virtual bool Damage(float damage)
    {
        Mover.Pause = true;
        return Hurt(damage);
    }

    public void CheckMoveActity()
    {
        // The state's time is part of it, so it changes on every frame of a playing clip.
        if (!_pause && Animator.GetState(0) != _state)
            OnState((_state = Animator.GetState(0)).Name);
    }

    public virtual void Climb(bool state, float direction) { }

    /// <summary>Only the animals' templates take the measured speed.</summary>
    public virtual void SetSpeed(float speed)
    {
        if (Animator is AnimalAnimatorManager animal)
            animal.SetSpeed(speed);
    }

    public void Destroy() => Mortal.Destroy();

    protected static bool IsBusy(string state) => state is "Attack" or "Get hit";

    /// <returns>Whether it died.</returns>
    protected bool Hurt(float damage) => !(Alive = !Mortal.Damage(damage));

    protected virtual void OnState(string state) => Mover.Pause = IsBusy(state);
}

/// <summary>A brain with eyes: it is alarmed and ready to strike while one of its locators has the prey.</summary>
public abstract class HuntingBrain : WalkingBrain, ILocatorController
{
    private readonly List<ILocator> _locators;

    protected HuntingBrain(SceneObject body, EnemyModel model, AnimatorManager animator, bool onIsland)
        : base(body, model, animator, onIsland)
    {
        _locators = body.GetAllInChildren<ILocator>();
        LookWithin(model.PlayerDetectionRadius);
        PauseLocators(false);
    }

    public virtual IEnemyTarget LocateTarget
    {
        set => Point = value.GetPosition();
    }

    public override bool Pause
    {
        set => PauseLocators(base.Pause = value);
    }

    public virtual bool Locate
    {
        get;
        set
        {
            if (field != value)
                Attacker.SetEnable(Animator.Alarm = Mover.Pause = field = value);
        }
    }

    protected void LookWithin(float radius) => _locators.ForEach(locator => locator.InitializeLocator(this, radius));

    protected void PauseLocators(bool pause) => _locators.ForEach(locator => locator.Pause = pause);
}

/// <summary>A spider or a beast; once hurt, it notices the player from far away.</summary>
public sealed class SpiderBrain : HuntingBrain
{
    private const float HurtRadius = 50;

    public SpiderBrain(SceneObject body, EnemyModel model, AnimatorManager animator)
        : base(body, model, animator, onIsland: true) => Mover.Pause = true;

    public override bool Damage(float damage)
    {
        var died = base.Damage(damage);
        LookWithin(HurtRadius);
        return died;
    }

    protected override void OnState(string state) =>
        Mover.Pause = IsBusy(state) || state is "Bite" or "GetHit" or "Born";
}

/// <summary>A spider that stops short of its prey and spits; it walks on when it loses sight of it.</summary>
public sealed class SpittingSpiderBrain : HuntingBrain
{
    private const float SpittingDistance = 5;

    private Vector3 _locateTarget;

    public SpittingSpiderBrain(SceneObject body, EnemyModel model)
        : base(body, model, new(body), onIsland: true)
    {
        // It wanders between its shots, so a body without a walker is not one of these.
        body.Require<WalkerRandom>();
        Attacker.SetEnable(true);
    }

    public override IEnemyTarget LocateTarget
    {
        set => Point = _locateTarget = value.GetPosition();
    }

    public override bool Locate
    {
        get;
        set
        {
            if (value || field)
                Mover.Pause = value && Vector3.Distance(_locateTarget, Mover.Transform.Position) < SpittingDistance;
            field = value;
        }
    }

    protected override void OnState(string state)
    {
        if (IsBusy(state))
            Mover.Pause = true;
    }
}
