namespace Survival.Ai;

/// <summary>A thrown bait, which the monster prefers to the player. Each blow costs it one point.</summary>
public sealed class BaitEnemyTarget : AbstractEnemyTarget
{
    // One list for the bait's life rather than a fresh one at each read: every creature reads it every few frames, and
    // a fight must take nothing from the heap at each step.
    private readonly List<string> _onlyFor = [MonsterManager.MonsterUID];
    private int _hp;

    public override int Priority => 1000;
    public override List<string> OnlyForSpecialEnemies => _onlyFor;
    public override bool IsDamageable => true;

    public void SetHp(int hp) => _hp = hp;

    public void DestroyBait() => SceneObject.Destroy();

    public override void DoDamage(int damage, string enemyName)
    {
        _hp -= 1;
        if (_hp <= 0)
            DestroyBait();
    }
}
