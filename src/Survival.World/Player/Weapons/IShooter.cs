using Survival.Core;

namespace Survival.Player;

/// <summary>The part of a held weapon's model that produces the shot.</summary>
public interface IShooter
{
    /// <summary>At the moment of release.</summary>
    void Shoot(float range, Action<SceneObject> onHit);

    /// <summary>At the press.</summary>
    void PreShoot(float range, Action<SceneObject> onHit);
}
