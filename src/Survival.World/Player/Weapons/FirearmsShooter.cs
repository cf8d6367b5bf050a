using Survival.Route;

namespace Survival.Player;

/// <summary>On a gun's model: flashes at the muzzle and hits the first creature near the line of fire.</summary>
public sealed class FirearmsShooter(Transform muzzle) : Component, IShooter
{
    private const float Spread = 1;

    public Transform FXPlace => muzzle;

    public void Shoot(float range, Action<SceneObject> onHit) { }

    public void PreShoot(float range, Action<SceneObject> onHit)
    {
        if (Crosshair.Ray is not { } ray)
            return;
        var effects = Resolve<FxSpawner>();
        effects.Spawn("Shot", muzzle.Position, muzzle.Rotation);
        if (
            Collisions.Raycast(ray, out var ground, range, LayerMask.Of("ResOnIsland", "Default"), triggers: false)
            && ground.Object.Tag is "Sand" or "Wood"
        )
            effects.Spawn(ground.Object.Tag, ground.Point, Quaternion.Identity);
        Resolve<EnvironmentMobileHitManager>().CheckHit(ray, range, true);
        var player = Resolve<Movement>().Position;
        foreach (var hit in Collisions.SphereCastAll(ray.Origin, Spread, ray.Direction, range, LayerMask.All))
        {
            if (!Targets.Enemies.Contains(hit.Object.Layer) || IsBehindCover(ray, Vector3.Distance(player, hit.Point)))
                continue;
            if (Targets.EnemyOf(hit.Object) is not { } enemy)
                continue;
            onHit(enemy);
            return;
        }
    }

    /// <summary>Whether the first thing on the line of fire, short of the creature, is scenery.</summary>
    private static bool IsBehindCover(Ray ray, float distance) =>
        Collisions.Raycast(ray, out var first, distance, LayerMask.All, triggers: false)
        && first.Object.Layer == Layers.Default;
}
