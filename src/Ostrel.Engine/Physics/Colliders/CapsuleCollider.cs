/*
 * Makes a world-space capsule from a radius, a full height and one local axis each time the shape
 * is placed.
 */
namespace Ostrel.Engine.Physics;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A capsule around <see cref="ConvexCollider.Center"/>; its height includes both caps.</summary>
public class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    public float Height
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 2;

    public CapsuleAxis Along { get; init; } = CapsuleAxis.Y;

    internal override Convex MakeShape(in Matrix4x4 m)
    {
        var along = (int)Along;
        var axis = Axis(m, along);
        var scale = axis.Length();
        // The larger scale across the axis wins, so the capsule stays round under uneven scale.
        var radius = Radius * MathF.Max(Axis(m, (along + 1) % 3).Length(), Axis(m, (along + 2) % 3).Length());
        // Height 2 and radius 0.5 at scale 1 put the cap centres 0.5 either side; a height under
        // two radii leaves a sphere.
        var half = scale > 0 ? axis / scale * MathF.Max(0, Height * scale / 2 - radius) : Vector3.Zero;
        var center = Vector3.Transform(Center, m);
        return Convex.Capsule(center - half, center + half, radius);
    }
}
