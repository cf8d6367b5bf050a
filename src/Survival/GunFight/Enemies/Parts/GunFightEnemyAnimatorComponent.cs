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
public abstract class AGunFightEnemyAnimatorComponent(Transform rootViewPoint) : Component, IGunFightEnemyAnimator
{
    /// <summary>The tool that stays in hand outside combat.</summary>
    public const int RIFLE_ID = 9;

    public float WalkScale { get; init; } = 30;

    /// <summary>The change of the body's height in one frame.</summary>
    public float CrouchSpeed { get; init; } = 0.08f;
    public float StartBodyHeight { get; init; } = 1;
    public Transform RootViewPoint => rootViewPoint;
    public int MainToolId { get; set; }

    public abstract void SetVelocity(Vector3 velocity);
    public abstract void SetTool(int id);
    public abstract void SetAttack();
    public abstract void SetSwitchTool();
    public abstract void Fall(bool isFalling);
    public abstract void ClimbingLadder(bool isClimbing);
    public abstract void SetDeath();
    public abstract void Damage();
    public abstract void SetVerticalLookAngle(float xAngle);
    public abstract void SetBodyHeight(float height);
    public abstract void SetCombat(bool isCombat);

    public void SetVelocity(float vX, float vZ) => SetVelocity(new Vector3(vX, vZ, 0));
}

/// <summary>Writes those requests into an animator's parameters.</summary>
public sealed class GunFightEnemyAnimatorComponent(Animator animator, Transform rootViewPoint)
    : AGunFightEnemyAnimatorComponent(rootViewPoint)
{
    public override void SetVelocity(Vector3 velocity)
    {
        animator.SetFloat("VelX", velocity.X);
        animator.SetFloat("VelY", velocity.Y);
    }

    public override void SetAttack() => animator.SetTrigger("Attack");

    public override void SetTool(int id) => animator.SetInteger("ToolID", id);

    public override void SetSwitchTool() => animator.SetTrigger("SwitchTool");

    public override void Fall(bool isFalling) => animator.SetBool("Falling", isFalling);

    public override void ClimbingLadder(bool isClimbing) => animator.SetBool("ClimbingLadder", isClimbing);

    public override void SetDeath() => animator.SetBool("Death", true);

    public override void Damage() => animator.SetTrigger("GetHit");

    public override void SetVerticalLookAngle(float xAngle) => animator.SetFloat("LookAtX", xAngle);

    public override void SetBodyHeight(float height) => animator.SetFloat("Height", height);

    public override void SetCombat(bool isCombat)
    {
        SetTool(isCombat || MainToolId == RIFLE_ID ? MainToolId : 0);
        animator.SetBool("Combat", isCombat);
    }
}
