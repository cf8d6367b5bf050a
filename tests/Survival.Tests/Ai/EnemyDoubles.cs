using Survival.Ai;

namespace Survival.Tests.Ai;

/// <summary>An enemy voice that says nothing.</summary>
internal sealed class QuietEnemy : Component, IEnemySounds
{
    public void PlayAttack() { }

    public void PlayLocate() { }

    public void PlayDeath() { }

    public void PlayGetHit() { }
}

/// <summary>An enemy body that shows nothing of its hits and its death.</summary>
internal sealed class StillEnemy : Component, IEnemyAnimator
{
    public void ShowGetUp() { }

    public void ShowHit() { }

    public void ShowDeath(Action onEndAnimation) { }

    public void ShowAttack(bool isLongRange) { }

    public void Move(bool isMove, float speed) { }

    public void IdleRandom(bool enemyStop) { }

    public void ShowAttackStance(bool isShow, bool isMelee) { }
}
