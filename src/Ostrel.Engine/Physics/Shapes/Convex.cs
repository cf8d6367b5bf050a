using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrel.Engine.Physics;

/// <summary>
/// A world-space convex piece: a core (point, segment, box or triangle) padded by a radius. Distances are measured
/// between cores, which keeps the normals of resting spheres and capsules exact.
/// </summary>
internal struct Convex : ISupportMappable
{
    public Vector3 Center;
    public float Radius;

    // Half axes of a box or segment, or a triangle's corners relative to the centre.
    private Vector3 _a,
        _b,
        _c;
    private bool _isTriangle;

    public static Convex Sphere(Vector3 center, float radius) => new() { Center = center, Radius = radius };

    public static Convex Capsule(Vector3 from, Vector3 to, float radius) =>
        new()
        {
            Center = (from + to) / 2,
            _a = (to - from) / 2,
            Radius = radius,
        };

    public static Convex Box(Vector3 center, Vector3 halfX, Vector3 halfY, Vector3 halfZ) =>
        new()
        {
            Center = center,
            _a = halfX,
            _b = halfY,
            _c = halfZ,
        };

    public static Convex Box(Vector3 center, Vector3 half, Quaternion rotation) =>
        Box(
            center,
            Vector3.Transform(new Vector3(half.X, 0, 0), rotation),
            Vector3.Transform(new Vector3(0, half.Y, 0), rotation),
            Vector3.Transform(new Vector3(0, 0, half.Z), rotation)
        );

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var center = (a + b + c) / 3;
        return new()
        {
            Center = center,
            _a = a - center,
            _b = b - center,
            _c = c - center,
            _isTriangle = true,
        };
    }

    public readonly Aabb Box3
    {
        get
        {
            var pad = new Vector3(Radius);
            if (_isTriangle)
                return new(
                    Center + Vector3.Min(_a, Vector3.Min(_b, _c)),
                    Center + Vector3.Max(_a, Vector3.Max(_b, _c))
                );
            var half = Vector3.Abs(_a) + Vector3.Abs(_b) + Vector3.Abs(_c) + pad;
            return new(Center - half, Center + half);
        }
    }

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        var d = new Vector3(direction.X, direction.Y, direction.Z);
        float a = Vector3.Dot(d, _a),
            b = Vector3.Dot(d, _b),
            c = Vector3.Dot(d, _c);
        var point = _isTriangle
            ? (
                a >= b && a >= c ? _a
                : b >= c ? _b
                : _c
            )
            : (a < 0 ? -_a : _a) + (b < 0 ? -_b : _b) + (c < 0 ? -_c : _c);
        result = new JVector(point.X, point.Y, point.Z);
    }

    public readonly void GetCenter(out JVector point) => point = default;

    /// <summary>The gap to another piece (negative when they overlap), with the point on it and its outward normal.</summary>
    public readonly float Gap(in Convex other, out Vector3 point, out Vector3 normal)
    {
        if (CoreDistance(other, out var distance, out point, out normal))
            return distance - Radius - other.Radius;

        JVector offset = other.Center - Center;
        NarrowPhase.MprEpa(
            this,
            other,
            JQuaternion.Identity,
            offset,
            out _,
            out var onOther,
            out var inward,
            out var depth
        );
        point = Center + (Vector3)onOther;
        normal = -(Vector3)inward;
        if (!(normal.LengthSquared() > 0.5f) || !float.IsFinite(depth))
            (normal, depth, point) = (Vector3.UnitY, 0, Center);
        return -MathF.Max(depth, 0) - Radius - other.Radius;
    }

    public readonly bool Touches(in Convex other, float slack = 0) =>
        !CoreDistance(other, out var distance, out _, out _) || distance - Radius - other.Radius <= slack;

    /// <summary>
    /// Moves along a unit direction until only <paramref name="skin"/> is left to the other piece. A piece that is
    /// already that near stops the motion only if the motion leads further into it.
    /// </summary>
    public readonly bool Sweep(in Convex other, Vector3 direction, float length, float skin, out Impact impact)
    {
        const float Tolerance = 0.002f,
            Grazing = 0.002f;
        const int MaxIterations = 16;

        impact = new Impact(0, Center, -direction);
        var moving = this;
        var travelled = 0f;
        for (var i = 0; i < MaxIterations; i++)
        {
            if (!moving.CoreDistance(other, out var distance, out var point, out var normal))
            {
                impact = impact with { Distance = travelled };
                return i > 0;
            }
            var approach = -Vector3.Dot(direction, normal);
            if (approach <= Grazing)
                return false;
            impact = new Impact(travelled, point, normal);
            var gap = distance - Radius - other.Radius - skin;
            if (gap <= Tolerance)
                return true;
            // The gap is a convex function of the way travelled, so this step can never overshoot.
            travelled += (gap - Tolerance / 2) / approach;
            if (travelled > length)
                return false;
            moving.Center = Center + direction * travelled;
        }
        return true;
    }

    /// <summary>Casts a ray with a unit direction; a ray that starts inside misses.</summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, float length, out Impact impact)
    {
        impact = default;
        if (_isTriangle)
        {
            if (!RayTriangle(origin - Center, direction, _a, _b, _c, out var t, out var face) || t > length)
                return false;
            impact = new Impact(t, origin + direction * t, Vector3.Normalize(face));
            return true;
        }
        if (Radius > 0)
        {
            var point = Sphere(origin, 0);
            return !point.Touches(this) && point.Sweep(this, direction, length, 0, out impact);
        }

        float near = float.NegativeInfinity,
            far = length;
        var normal = Vector3.Zero;
        var from = origin - Center;
        if (!Slab(_a) || !Slab(_b) || !Slab(_c) || near < 0)
            return false;
        impact = new Impact(near, origin + direction * near, Vector3.Normalize(normal));
        return true;

        bool Slab(Vector3 axis)
        {
            float half = axis.LengthSquared(),
                start = Vector3.Dot(from, axis),
                speed = Vector3.Dot(direction, axis);
            if (MathF.Abs(speed) < 1e-9f)
                return half > 0 && MathF.Abs(start) <= half;
            float enter = (-MathF.CopySign(half, speed) - start) / speed,
                leave = (MathF.CopySign(half, speed) - start) / speed;
            if (enter > near)
                (near, normal) = (enter, speed > 0 ? -axis : axis);
            far = MathF.Min(far, leave);
            return near <= far;
        }
    }

    /// <summary>Hits either side; the normal (not of unit length) faces the ray.</summary>
    public static bool RayTriangle(
        Vector3 origin,
        Vector3 direction,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        out float t,
        out Vector3 normal
    )
    {
        // Neighbouring triangles overlap by a hair so that no ray slips through a shared edge.
        const float Seam = 1e-4f;
        Vector3 ab = b - a,
            ac = c - a,
            from = origin - a;
        normal = Vector3.Cross(ab, ac);
        t = 0;
        var facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-12f)
            return false;
        var twist = Vector3.Cross(direction, from);
        float u = Vector3.Dot(ac, twist) / facing,
            v = -Vector3.Dot(ab, twist) / facing;
        t = -Vector3.Dot(from, normal) / facing;
        if (facing > 0)
            normal = -normal;
        return t >= 0 && u >= -Seam && v >= -Seam && u + v <= 1 + Seam;
    }

    private readonly bool CoreDistance(in Convex other, out float distance, out Vector3 point, out Vector3 normal)
    {
        // Measured around this piece's centre, so that precision does not depend on the place in the world.
        JVector offset = other.Center - Center;
        var apart = NarrowPhase.Distance(
            this,
            other,
            JQuaternion.Identity,
            offset,
            out _,
            out var onOther,
            out var toOther,
            out distance
        );
        normal = -(Vector3)toOther;
        // No points come back when the line between the centres was already the shortest.
        if ((Vector3)onOther == Vector3.Zero)
            onOther = offset;
        point = Center + (Vector3)onOther + normal * other.Radius;
        return apart && distance > 1e-5f;
    }
}

internal readonly record struct Impact(float Distance, Vector3 Point, Vector3 Normal);
