/*
 * Makes a world-space sphere scaled by its longest axis, so it stays round: scales 1, 3 and 2 turn
 * radius 0.5 into 1.5.
 */
namespace Ostrel.Engine.Physics;

public sealed class SphereCollider : ConvexCollider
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

    internal override Convex MakeShape(in Matrix4x4 m) =>
        Convex.Sphere(
            Vector3.Transform(Center, m),
            Radius * MathF.Max(Axis(m, 0).Length(), MathF.Max(Axis(m, 1).Length(), Axis(m, 2).Length()))
        );
}
