namespace Ostrel.Engine.Physics;

/// <summary>
/// Ray casts, sweeps and overlap tests against every enabled collider, as it stands at the moment of the call. With no
/// mask they see every layer but "Ignore Raycast". A cast ignores the collider it starts in; lists come nearest first.
/// </summary>
public static class Collisions
{
    private const float Far = float.PositiveInfinity;

    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    ) => Raycast(ray.Origin, ray.Direction, out hit, distance, mask, triggers);

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    ) =>
        PhysicsWorld.Current.Cast(
            Convex.Sphere(origin, 0),
            true,
            direction,
            distance,
            new(mask, triggers),
            null,
            out hit
        );

    public static List<RayHit> RaycastAll(
        Ray ray,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    ) => RaycastAll(ray.Origin, ray.Direction, distance, mask, triggers);

    public static List<RayHit> RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    ) => All(Convex.Sphere(origin, 0), true, direction, distance, new(mask, triggers));

    public static bool Linecast(
        Vector3 from,
        Vector3 to,
        out RayHit hit,
        LayerMask? mask = null,
        bool triggers = true
    ) => Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    ) =>
        PhysicsWorld.Current.Cast(
            Convex.Sphere(origin, radius),
            false,
            direction,
            distance,
            new(mask, triggers),
            null,
            out hit
        );

    /// <summary>Unlike the single casts, this also lists what the sphere overlaps at its start, at distance 0.</summary>
    public static List<RayHit> SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    ) => All(Convex.Sphere(origin, radius), false, direction, distance, new(mask, triggers));

    public static bool BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        out RayHit hit,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true,
        Quaternion? rotation = null
    ) =>
        PhysicsWorld.Current.Cast(
            Convex.Box(center, halfExtents, rotation ?? Quaternion.Identity),
            false,
            direction,
            distance,
            new(mask, triggers),
            null,
            out hit
        );

    /// <summary>Unlike the single casts, this also lists what the box overlaps at its start, at distance 0.</summary>
    public static List<RayHit> BoxCastAll(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true,
        Quaternion? rotation = null
    ) =>
        All(
            Convex.Box(center, halfExtents, rotation ?? Quaternion.Identity),
            false,
            direction,
            distance,
            new(mask, triggers)
        );

    public static List<Collider> OverlapSphere(
        Vector3 center,
        float radius,
        LayerMask? mask = null,
        bool triggers = true
    ) => PhysicsWorld.Current.Overlap(Convex.Sphere(center, radius), new(mask, triggers));

    /// <summary>As <see cref="OverlapSphere(Vector3, float, LayerMask?, bool)"/>, into a list of the caller's, which is emptied first.</summary>
    public static List<Collider> OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider> into,
        LayerMask? mask = null,
        bool triggers = true
    ) => PhysicsWorld.Current.Overlap(Convex.Sphere(center, radius), new(mask, triggers), into);

    public static List<Collider> OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        LayerMask? mask = null,
        bool triggers = true,
        Quaternion? rotation = null
    ) =>
        PhysicsWorld.Current.Overlap(
            Convex.Box(center, halfExtents, rotation ?? Quaternion.Identity),
            new(mask, triggers)
        );

    public static List<Collider> OverlapCapsule(
        Vector3 from,
        Vector3 to,
        float radius,
        LayerMask? mask = null,
        bool triggers = true
    ) => PhysicsWorld.Current.Overlap(Convex.Capsule(from, to, radius), new(mask, triggers));

    /// <summary>As <see cref="RaycastAll(Ray, float, LayerMask?, bool)"/>, into a list of the caller's, which is emptied first.</summary>
    public static List<RayHit> RaycastAll(
        Ray ray,
        List<RayHit> into,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        into.Clear();
        return All(Convex.Sphere(ray.Origin, 0), true, ray.Direction, distance, new(mask, triggers), into);
    }

    /// <summary>
    /// As <see cref="RaycastAll(Ray, float, LayerMask?, bool)"/>, into a buffer of the caller's: as many of the nearest
    /// hits as it holds, nearest first; the answer is how many it took.
    /// </summary>
    public static int RaycastAll(
        Ray ray,
        RayHit[] into,
        float distance = Far,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        var hits = RaycastAll(ray, Scratch, distance, mask, triggers);
        var count = Math.Min(hits.Count, into.Length);
        hits.CopyTo(0, into, 0, count);
        hits.Clear();
        return count;
    }

    [ThreadStatic]
    private static List<RayHit>? _scratch;

    private static List<RayHit> Scratch => _scratch ??= [];

    private static List<RayHit> All(
        in Convex shape,
        bool isRay,
        Vector3 direction,
        float distance,
        QueryFilter filter,
        List<RayHit>? into = null
    )
    {
        var hits = into ?? [];
        PhysicsWorld.Current.Cast(shape, isRay, direction, distance, filter, hits, out _);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}

internal readonly struct QueryFilter(LayerMask? mask, bool triggers)
{
    private readonly LayerMask _mask = mask ?? LayerMask.Raycastable;

    public bool Accepts(Collider collider) =>
        (triggers || !collider.IsTrigger) && _mask.Contains(collider.SceneObject.Layer);
}
