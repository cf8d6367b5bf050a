/*
 * Resolves a gunshot entirely in PreShoot, along a ray through the middle of the screen. It spawns
 * the effects first, lets the environment manager check the same ray, and then looks for a
 * creature in a wide sweep. The first candidate that is not behind cover goes to the onHit
 * callback, and the search ends.
 */
using Survival.Route;

namespace Survival.Player;

/// <summary>On a gun's model: flashes at the muzzle and hits the first creature near the line of fire.</summary>
public sealed class FirearmsShooter(Transform fxPlace) : Component, IShooter
{
    private const float Radius = 1;

    private readonly Transform _fxPlace = fxPlace;
    private FxSpawner? _fxSpawner;
    private Movement? _movement;
    private EnvironmentMobileHitManager? _environmentMobileHitManager;
    private Camera? _camera;
    private Ray _ray;
    private Action<SceneObject>? _onHit;

    public Transform FXPlace => _fxPlace;

    /// <summary>
    /// Empty because the shot has already been dealt with at the press.
    /// </summary>
    public void Shoot(float range, Action<SceneObject> onHit) { }

    public void PreShoot(float range, Action<SceneObject> onHit)
    {
        _onHit = onHit;
        _camera ??= Camera.Main;
        if (_camera is null)
            return;
        _ray = _camera.ScreenPointToRay(new(Screen.Width / 2f, Screen.Height / 2f));
        // Our components find what they work with themselves, the first time they need it.
        _fxSpawner ??= Resolve<FxSpawner>();
        _movement ??= Resolve<Movement>();
        _environmentMobileHitManager ??= Resolve<EnvironmentMobileHitManager>();
        _fxSpawner.SpawnOn("Shot", _fxPlace);
        // The tag doubles as the name of the impact effect, so only sand and wood show one.
        if (
            Collisions.Raycast(_ray, out var ground, range, LayerMask.Of("ResOnIsland", "Default"))
            && ground.Object.Tag is "Sand" or "Wood"
        )
            _fxSpawner.Spawn(ground.Object.Tag, ground.Point, Quaternion.Identity);
        _environmentMobileHitManager.CheckHit(_ray, range, true);
        // A sphere of radius 1 instead of a thin ray forgives a slightly missed aim, but it also
        // reaches past edges, hence the cover test below.
        foreach (var hit in Collisions.SphereCastAll(_ray.Origin, Radius, _ray.Direction, range, LayerMask.All))
        {
            if (hit.Object.Layer != Layers.Get("Enemy"))
                continue;
            // The thin ray runs only as far as the candidate is from the player. For a creature 10
            // away, a default-layer wall at 6 hides it, while one at 12 is out of reach and does
            // not count.
            if (
                Collisions.Raycast(
                    _ray,
                    out var first,
                    Vector3.Distance(_movement.Position, hit.Point),
                    LayerMask.All,
                    triggers: false
                )
                && first.Object.Layer == Layers.Default
            )
                continue;
            // The collider hit may be just a part of a creature; the callback needs the creature
            // itself.
            if (Targets.EnemyOf(hit.Object) is not { } enemy)
                continue;
            // Returning here limits a shot to one creature.
            _onHit(enemy);
            return;
        }
    }
}
