namespace Survival.Ai;

/// <summary>A creature that wanders, notices its prey, and stands still while it strikes or flinches.</summary>
public abstract class WalkingBrain : IEnemyController, IMoveController, ILocatorController, INavigatorController, IAlive
{
    private bool _pause, _locate;

    protected WalkingBrain(SceneObject body, EnemyModel model, AnimatorManager animator, bool onIsland)
    {
        (Animator, Mortal, Mover, Attacker, Locator) = (animator, body.Require<Mortal>(), body.Require<Mover>(), body.Require<AttackerBase>(), body.Get<ILocator>());
        Mortal.Initialize(animator);
        Mortal.Model = model;
        Mover.Initialize(this, model.MovementSpeed);
        body.Get<WalkerRandom>()?.Initialize(this, 5, 10);
        Locator?.InitializeLocator(this, model.PlayerDetectionRadius);
        Attacker.Initialize(this, animator, model, 1, onIsland);
        Attacker.SetEnable(false);
    }

    public bool Alive { get; private set; } = true;
    public bool InMove { set => Animator.Move = value; }
    public Vector3 Point { set => Mover.Point = value; }
    public IEnemyTarget LocateTarget { set => Mover.Point = value.GetPosition(); }

    public bool Pause
    {
        set
        {
            Mover.Pause = Animator.Pause = Attacker.Pause = _pause = value;
            Locator?.Pause = value;
        }
    }

    public virtual bool Locate
    {
        get => _locate;
        set
        {
            if (_locate != value)
                Attacker.SetEnable(Animator.Alarm = Mover.Pause = _locate = value);
        }
    }

    protected AnimatorManager Animator { get; }
    protected IMortal Mortal { get; }
    protected Mover Mover { get; }
    protected AttackerBase Attacker { get; }
    protected ILocator? Locator { get; }

    public virtual bool Damage(float damage)
    {
        Mover.Pause = true;
        return !(Alive = !Mortal.Damage(damage));
    }

    public virtual void CheckMoveActity()
    {
        if (!_pause)
            Mover.Pause = !Alive || Animator.GetState() is "Attack" or "Get hit" or "Bite" or "GetHit" or "Born";
    }

    public virtual void Climb(bool state, float direction) { }

    public void SetSpeed(float speed) => Animator.SetSpeed(speed);

    public void Destroy() => Mortal.Destroy();
}

/// <summary>A spider or a beast; once hurt, it notices the player from far away.</summary>
public sealed class SpiderBrain(SceneObject body, EnemyModel model, AnimatorManager animator) : WalkingBrain(body, model, animator, onIsland: true)
{
    public override bool Damage(float damage)
    {
        Locator?.InitializeLocator(this, 50);
        return base.Damage(damage);
    }
}

/// <summary>A spider that keeps its distance and spits.</summary>
public sealed class SpittingSpiderBrain : WalkingBrain
{
    private const float SpittingDistance = 5;

    public SpittingSpiderBrain(SceneObject body, EnemyModel model)
        : base(body, model, new(body), onIsland: true) => Attacker.SetEnable(true);

    public override bool Locate { get; set; }

    public override void CheckMoveActity()
    {
        base.CheckMoveActity();
        Mover.Pause |= Locate && Vector3.Distance(Mover.Point, Mover.Transform.Position) < SpittingDistance;
    }
}

/// <summary>A person who boards the raft; a hit delays its next blow.</summary>
public sealed class BotBrain(SceneObject body, EnemyModel model) : WalkingBrain(body, model, new BotAnimatorManager(body), onIsland: false)
{
    private const float FearsFrom = 30, FearsDownTo = 5;

    public override bool Damage(float damage)
    {
        var died = base.Damage(damage);
        if (Mortal.GetHealthInPercentFromMax() is >= FearsDownTo and <= FearsFrom && Mover.SceneObject.Get<ICoward>() is { } coward)
        {
            Locator?.Pause = true;
            Attacker.Pause = true;
            Attacker.SetEnable(false);
            coward.Fear();
        }
        Attacker.CoolDownRefresh();
        return died;
    }

    public override void Climb(bool state, float direction) => ((BotAnimatorManager)Animator).Climb(state, direction);
}

/// <summary>Lets a badly hurt bot lose heart.</summary>
public sealed class CowardBot : Component, ICoward
{
    private bool _canFear;

    public bool IsFear { get; private set; }

    public void Enable(bool enable, IMortalAnimation animation, IMover mover, EnemyBlock model) => _canFear = enable;

    public void Fear() => IsFear |= _canFear;
}

/// <summary>The animator of wolves, crocodiles, boars and bears.</summary>
public class AnimalAnimatorManager(SceneObject body) : AnimatorManager(body)
{
    public override bool Move { get => Animator.GetFloat("Walking") > 0; set => SetSpeed(value ? Animator.GetFloat("Walking") : 0); }
    public override bool Alarm { set { } }

    public override void SetSpeed(float speed) => Animator.SetFloat("Walking", speed);

    public override void Attack() => Animator.SetTrigger("Bite");

    public override void Die() => Animator.SetBool("Death", true);

    public override void GetHit()
    {
        if (!Animator.GetBool("Death"))
            Animator.SetTrigger("GetHit");
    }
}

/// <summary>The animator of bots.</summary>
public sealed class BotAnimatorManager(SceneObject body) : AnimalAnimatorManager(body)
{
    public override bool Move
    {
        get => Animator.GetBool("Walk");
        set
        {
            Animator.SetBool("Walk", value);
            Animator.SetBool("Run", value && Animator.GetBool("Run"));
        }
    }

    public override bool Alarm
    {
        set
        {
            Animator.SetBool("Run", value);
            Animator.SetBool("Combat", value);
        }
    }

    public override void Fear() => Animator.SetBool("JumpToSwimming", true);

    public override void Attack()
    {
        Animator.SetBool("Combat", true);
        Animator.SetTrigger("Attack");
        Climb(false, 0);
    }

    public void Climb(bool state, float direction)
    {
        Animator.SetBool("ClimbingOnLadder", state);
        Animator.SetFloat("ClimbingDirection", direction);
    }
}

/// <summary>Names for bots, one to a line of the text "Enemy/nick".</summary>
public sealed class NickGenerator
{
    public string GetRandomName() => Assets.Find<string>("Enemy/nick")?.Replace("\r", "").Split('\n') is { } names ? names[Rng.Range(0, names.Length)] : "Player";
}
