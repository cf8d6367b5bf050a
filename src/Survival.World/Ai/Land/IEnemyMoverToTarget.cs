using Survival.Locations;

namespace Survival.Ai;

/// <summary>Takes an enemy along the navigation graph to a point.</summary>
public interface IEnemyMoverToTarget
{
    bool IsMoveNow();
    void SetSpeed(float speed, float acceleration);
    float Speed { get; }
    void SetDistance(float distance);
    void DisableRotation(bool isDisable);
    void MoveTo(Vector3 point, Action? onReached);
    void Stop();
    void Disable(bool isDisable);
    void Pause(bool isPause);
}
