using Survival.Core;

namespace Survival.Ai;

/// <summary>Something that creatures may walk to or attack.</summary>
public interface IEnemyTarget : IComparable<IEnemyTarget>
{
    int Priority { get; }

    /// <summary>The creatures it is meant for; empty means all.</summary>
    List<string> OnlyForSpecialEnemies { get; }
    bool IsDamageable { get; }
    bool IsDestroyed { get; }
    void DoDamage(int damage, string enemyName);

    /// <summary>A blow dealt from a known place, so that the one hurt can tell which side it came from.</summary>
    void DoDamage(int damage, string enemyName, Vector3 from);
    Vector3 GetPosition();
    Quaternion GetRotation();
    float GetAngleView();
    void ListenOnDestroy(Action<IEnemyTarget> callback);
}
