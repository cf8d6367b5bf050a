using Survival.Locations;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Tells an enemy of the targets near it.</summary>
public interface IEnemyTargetDetector
{
    /// <summary>Whose targets to look for; by default those of the enemy's own row.</summary>
    void SetUid(string uid);
    void Listen(EnemyDetectValue request);
    void UnListen(string uid);
    void UnListenAll();
}
