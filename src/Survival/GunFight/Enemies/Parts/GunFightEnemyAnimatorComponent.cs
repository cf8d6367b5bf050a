/*
 * Describes what can be asked of a gunman's body, keeps the body's settings and passes the
 * requests to an animator. The abstract class holds the settings and the tool id and leaves the
 * requests open, so that different bodies can share them. The sealed class writes each request
 * into named animator parameters, and what was last asked for lives on there, not in this code.
 */
namespace Survival.GunFight;

/// <summary>What the states ask of a gunman's body.</summary>
public interface IGunFightEnemyAnimator
{
    float WalkScale { get; }
    float CrouchSpeed { get; }
    Transform RootViewPoint { get; }
    int MainToolId { get; set; }
    float StartBodyHeight { get; }
    void SetVelocity(Vector3 velocity);
    void SetVelocity(float vX, float vZ);
    void SetTool(int id);
    void SetAttack();
    void SetSwitchTool();
    void SetDeath();
    void Fall(bool isFalling);
    void Damage();
    void ClimbingLadder(bool isClimbing);
    void SetVerticalLookAngle(float xAngle);
    void SetBodyHeight(float height);
    void SetCombat(bool isCombat);
}

/// <summary>The settings of a gunman's body; an animator of its own carries the requests out.</summary>
public abstract class AGunFightEnemyAnimatorComponent : Component, IGunFightEnemyAnimator
{
    /// <summary>The tool that stays in hand outside combat.</summary>
    public const int RIFLE_ID = 9;

    /// <summary>
    /// These values hold unless an object initialiser sets the matching property; after
    /// construction the init accessors no longer allow a change.
    /// </summary>
    private readonly float _walkScale = 30;
    /// <summary>
    /// At 0.08 a frame, a change of height from 1 to 0.2 takes ten frames.
    /// </summary>
    private readonly float _crouchSpeed = 0.08f;
    private readonly Transform _rootViewPoint;
    private readonly float _startBodyHeight = 1;

    protected AGunFightEnemyAnimatorComponent(Transform rootViewPoint) => _rootViewPoint = rootViewPoint;

    public float WalkScale
    {
        get => _walkScale;
        init => _walkScale = value;
    }

    /// <summary>The change of the body's height in one frame.</summary>
    public float CrouchSpeed
    {
        get => _crouchSpeed;
        init => _crouchSpeed = value;
    }

    public Transform RootViewPoint => _rootViewPoint;
    /// <summary>
    /// SetCombat reads this at the moment of the call, so a new value reaches the animator only
    /// with the next one.
    /// </summary>
    public int MainToolId { get; set; }

    /// <summary>
    /// The controller copies this into the model when the gunman is set up, and changes of height
    /// are kept there from then on.
    /// </summary>
    public float StartBodyHeight
    {
        get => _startBodyHeight;
        init => _startBodyHeight = value;
    }

    public abstract void SetVelocity(Vector3 velocity);
    public abstract void SetVelocity(float vX, float vZ);
    public abstract void SetTool(int id);
    public abstract void SetAttack();
    public abstract void SetSwitchTool();
    public abstract void SetDeath();
    public abstract void Fall(bool isFalling);
    public abstract void Damage();
    public abstract void ClimbingLadder(bool isClimbing);
    public abstract void SetVerticalLookAngle(float xAngle);
    public abstract void SetBodyHeight(float height);
    public abstract void SetCombat(bool isCombat);
}

/// <summary>Writes those requests into an animator's parameters.</summary>
public sealed class GunFightEnemyAnimatorComponent(Animator animator, Transform rootViewPoint)
    : AGunFightEnemyAnimatorComponent(rootViewPoint)
{
    private readonly Animator _animator = animator;

    public override void SetVelocity(Vector3 velocity)
    {
        _animator.SetFloat("VelX", velocity.X);
        _animator.SetFloat("VelY", velocity.Y);
    }

    /// <summary>
    /// The vZ part goes into VelY, the second of the two velocity parameters written here.
    /// </summary>
    public override void SetVelocity(float vX, float vZ)
    {
        _animator.SetFloat("VelX", vX);
        _animator.SetFloat("VelY", vZ);
    }

    /// <summary>
    /// Leaves MainToolId alone, so the next SetCombat replaces a tool chosen here.
    /// </summary>
    public override void SetTool(int id) => _animator.SetInteger("ToolID", id);

    /// <summary>
    /// A trigger is used up by the transition it starts, unlike the flags set with SetBool, so each
    /// attack needs a call of its own.
    /// </summary>
    public override void SetAttack() => _animator.SetTrigger("Attack");

    public override void SetSwitchTool() => _animator.SetTrigger("SwitchTool");

    /// <summary>
    /// Nothing here sets the flag back to false, so a body once dead stays so in the animator.
    /// </summary>
    public override void SetDeath() => _animator.SetBool("Death", true);

    public override void Fall(bool isFalling) => _animator.SetBool("Falling", isFalling);

    public override void Damage() => _animator.SetTrigger("GetHit");

    public override void ClimbingLadder(bool isClimbing) => _animator.SetBool("ClimbingLadder", isClimbing);

    public override void SetVerticalLookAngle(float xAngle) => _animator.SetFloat("LookAtX", xAngle);

    public override void SetBodyHeight(float height) => _animator.SetFloat("Height", height);

    public override void SetCombat(bool isCombat)
    {
        // In combat the main tool is in hand, and outside it only the rifle stays. With a
        // MainToolId of 9 the animator gets 9 either way; with 4 it gets 4 in combat and 0
        // outside.
        SetTool(isCombat || MainToolId == RIFLE_ID ? MainToolId : 0);
        _animator.SetBool("Combat", isCombat);
    }
}
