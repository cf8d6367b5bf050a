namespace Survival.GunFight;

/// <summary>Finds what lies under the middle of the screen and reports the hit.</summary>
public sealed class GunFightPlayerShoot(GunFightTargetHitSignal targetHitSignal, GunFightStatistics gunFightStatistics)
{
    private const float Range = 500;
    private const float Radius = 0.1f;

    private readonly GunFightTargetHitSignal _targetHitSignal = targetHitSignal;
    private readonly GunFightStatistics _gunFightStatistics = gunFightStatistics;
    private Camera? _camera;

    /// <summary>From the main camera, found at the first shot and kept, through the middle of the screen.</summary>
    public Ray GetRay()
    {
        _camera ??= Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        return _camera.ScreenPointToRay(new(Screen.Width / 2f, Screen.Height / 2f));
    }

    /// <summary>The hits nearest first.</summary>
    public static List<RayHit> Sort(List<RayHit> hits)
    {
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The nearest thing in the line of fire other than the player, if any.</summary>
    public bool Shoot(out SceneObject? hitObject, out Vector3 hitPoint)
    {
        var ray = GetRay();
        foreach (var hit in Sort(Collisions.SphereCastAll(ray.Origin, Radius, ray.Direction, Range, triggers: false)))
        {
            if (hit.Object.Tag == "Player")
                continue;
            var target = hit.Object.Get<GunFightTarget>();
            if (target is not null)
                _targetHitSignal.Fire(target);
            _gunFightStatistics.Shoot(target is not null);
            (hitObject, hitPoint) = (hit.Object, hit.Point);
            return true;
        }
        _gunFightStatistics.Shoot(false);
        (hitObject, hitPoint) = (null, Vector3.Zero);
        return false;
    }
}
