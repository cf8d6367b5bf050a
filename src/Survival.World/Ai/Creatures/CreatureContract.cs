/*
 * Sets out the contracts between a creature's manager, its brain and the parts a brain drives. The
 * factory gives a manager its body and model through Initialiaze, then calls StartEnemy; hits
 * enter at DoDamage and go on to the brain's Damage, whose true answer makes the manager turn the
 * body into loot. Locators report back through ILocatorController, and pausing is a write-only
 * switch that the manager passes down.
 */
namespace Survival.Ai;

/// <summary>Drives one creature of the creature factory.</summary>
public interface IEnemyManager : IDestroy
{
    /// <summary>Unique while the creature lives.</summary>
    string GetUid { get; }

    /// <summary>The uid of the creature's kind.</summary>
    string GetTruncateUid { get; }
    EnemyModel GetModel { get; }
    SceneObject GetObject { get; }
    void Pause();
    void Resume();
    /// <summary>
    /// Comes before the calls that need a body, model or brain: until it has run, GetModel,
    /// GetObject, Pause, Resume, DoDamage and Destroy throw InvalidOperationException in
    /// EnemyManager.
    /// </summary>
    void Initialiaze(SceneObject body, EnemyModel model);
    void StartEnemy();
    void DoDamage(float damage);
    bool IsAggressiveNow();
    /// <summary>
    /// CheckAggressiveEnemyNear reads this flag to tell whether a creature is after the player, so
    /// it has to be cleared when the creature dies.
    /// </summary>
    void SetAggressiveNow(bool value);
}

/// <summary>A creature's brain.</summary>
public interface IEnemyController : IPause, IDamage, IDestroy;

public interface IPause
{
    bool Pause { set; }
}

public interface IEnable
{
    void SetEnable(bool enable);
}

public interface IDamage
{
    /// <returns>Whether this damage killed.</returns>
    bool Damage(float damage);
}

public interface IDestroy
{
    void Destroy();
}

public interface IAlive
{
    bool Alive { get; }
}

public interface IEnemyModel
{
    EnemyModel Model { get; set; }
}

public interface IEnemyHealth
{
    /// <summary>
    /// Setting it in Mortal neither clamps the value nor touches the maximum, which comes from the
    /// model.
    /// </summary>
    float Health { get; set; }
}

public interface IMortal : IDamage, IDestroy, IEnemyModel, IEnemyHealth
{
    void Initialize(IMortalAnimation animation);
    float GetHealthInPercentFromMax();
}

public interface IMover : IPause
{
    void Initialize(IMoveController controller, float speed);
    Vector3 Point { set; }
    float MinDistance { set; }
}

public interface IMoveController
{
    bool InMove { set; }
    void CheckMoveActity();
    void SetSpeed(float speed);
    void Climb(bool state, float direction);
}

public interface ILocator : IPause
{
    void InitializeLocator(ILocatorController controller, float radius);
}

public interface ILocatorController
{
    /// <summary>
    /// PlayerLocator writes this at each look: true only while the player is inside the radius and
    /// more than 0.5 away.
    /// </summary>
    bool Locate { get; set; }
    IEnemyTarget LocateTarget { set; }
}

public interface INavigatorController
{
    Vector3 Point { set; }
}

public interface IAttacker : IPause, IEnable
{
    void Initialize(IAlive alive, IAttackAnimation animation, EnemyModel model, float reaction, bool onIsland);
    void CoolDownRefresh();
    void SetTarget(IEnemyTarget? target);
    bool IsAttacking();
    bool IsDelayAfterAttack();
}

public interface IAttackAnimation
{
    void Attack();
}

public interface IMortalAnimation
{
    void GetHit();
    void Die();
    void Fear();
    bool Move { get; set; }
    bool Alarm { set; }
    bool Pause { set; }

    /// <summary>The state that a layer of the creature's animator is in.</summary>
    StateInfo GetState(int layer);
}

public interface IDigAnimator
{
    void SetDig(bool isDig);
}

public interface IDigController
{
    void DigIn();
    void DigOut();
}

public interface IBotLocator
{
    void SetBotAsActive(bool active);
}

public interface ICoward
{
    void Enable(bool enable, IMortalAnimation animation, IMover mover, EnemyBlock model);
    void Fear();
}

public interface ICheck
{
    bool Check();
}

public interface IAggressiveEnemy
{
    bool IsAggressiveNow();
}

public interface IEnemyMarker
{
    void Initialize();
    void DestroyMarker();
}
