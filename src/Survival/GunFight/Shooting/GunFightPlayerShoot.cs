namespace Survival.GunFight;

/// <summary>Finds what lies under the middle of the screen and reports the hit.</summary>
public sealed class GunFightPlayerShoot(GunFightTargetHitSignal targetHit, GunFightStatistics statistics)
{
    public const float Range = 500;

    private const float Radius = 0.1f;

    public static Ray GetRay() =>
        (Camera.Main ?? throw new InvalidOperationException("There is no main camera.")).ViewportPointToRay(new(0.5f));

    /// <summary>The hits nearest first.</summary>
    public static List<RayHit> Sort(List<RayHit> hits)
    {
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The nearest thing in the line of fire other than the player, if any.</summary>
    public RayHit? Shoot()
    {
        var ray = GetRay();
        var hits = Sort(Collisions.SphereCastAll(ray.Origin, Radius, ray.Direction, Range, triggers: false));
        RayHit? hit = hits.FindIndex(candidate => candidate.Object.Tag != "Player") is >= 0 and var nearest
            ? hits[nearest]
            : null;
        var target = hit?.Object.Get<GunFightTarget>();
        if (target is not null)
            targetHit.Fire(target);
        statistics.Shoot(target is not null);
        return hit;
    }
}
