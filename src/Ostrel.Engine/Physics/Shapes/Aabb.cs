/*
 * Box arithmetic that the physics queries run before any exact shape test: a box is grown or swept
 * to cover a motion, compared with others, or clipped by a ray. A box never changes; each
 * operation hands back a new one or an answer. Faces that just touch count as overlapping.
 */
namespace Ostrel.Engine.Physics;

/// <summary>An axis-aligned box by its corners, in the form the broad phase wants.</summary>
internal readonly struct Aabb(Vector3 min, Vector3 max)
{
    public readonly Vector3 Min = min,
        Max = max;

    public Aabb Grown(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    /// <summary>
    /// Covers the start, the end and all between: X from 0 to 1 swept by -3 gives -3 to 1.
    /// </summary>
    public Aabb Swept(Vector3 by) => new(Vector3.Min(Min, Min + by), Vector3.Max(Max, Max + by));

    public Aabb Joined(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X
        && Max.X >= other.Min.X
        && Min.Z <= other.Max.Z
        && Max.Z >= other.Min.Z
        && Min.Y <= other.Max.Y
        && Max.Y >= other.Min.Y;

    public bool Holds(in Aabb other) =>
        Min.X <= other.Min.X
        && Max.X >= other.Max.X
        && Min.Z <= other.Min.Z
        && Max.Z >= other.Max.Z
        && Min.Y <= other.Min.Y
        && Max.Y >= other.Max.Y;

    public Aabb Transformed(in Matrix4x4 m)
    {
        var center = Vector3.Transform((Min + Max) / 2, m);
        var half = (Max - Min) / 2;
        // The matrix rows are the images of the axes, so summing their absolute parts gives the
        // half size of the upright box around the turned one: half (1, 1, 1) turned 45 degrees
        // about Y reaches 1.414 in X and Z.
        var reach =
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
        return new(center - reach, center + reach);
    }

    /// <summary>The stretch of a ray that lies in the box.</summary>
    public bool Clip(Vector3 origin, Vector3 direction, float length, out float enter, out float leave)
    {
        (enter, leave) = (0, length);
        // Each axis narrows the range left by the one before; an origin inside keeps enter at 0.
        return Slab(origin.X, direction.X, Min.X, Max.X, ref enter, ref leave)
            && Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref enter, ref leave)
            && Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref enter, ref leave);
    }

    private static bool Slab(float start, float speed, float min, float max, ref float enter, ref float leave)
    {
        // A ray running along the slab never crosses its planes, and dividing would give infinity
        // or NaN.
        if (MathF.Abs(speed) < 1e-9f)
            return start >= min && start <= max;
        float a = (min - start) / speed,
            b = (max - start) / speed;
        // A negative speed meets max first, hence the sorting of a and b.
        enter = MathF.Max(enter, MathF.Min(a, b));
        leave = MathF.Min(leave, MathF.Max(a, b));
        return enter <= leave;
    }
}
