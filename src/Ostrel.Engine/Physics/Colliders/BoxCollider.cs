/*
 * Makes a world-space box from Size and Center each time the base class places the shape; changing
 * either only asks for a new placing.
 */
namespace Ostrel.Engine.Physics;

public sealed class BoxCollider : ConvexCollider
{
    private const float LeastThickness = 0.001f;

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    /// <summary>A box that stands on its object's origin, as models do.</summary>
    public static BoxCollider Standing(Vector3 size) => new() { Size = size, Center = new Vector3(0, size.Y / 2, 0) };

    internal override Convex MakeShape(in Matrix4x4 m)
    {
        // A size counts by its magnitude, and a zero size still gives a half extent of 0.0005
        // before the scale.
        var half = Vector3.Max(Vector3.Abs(Size), new Vector3(LeastThickness)) / 2;
        return Convex.Box(
            Vector3.Transform(Center, m),
            new Vector3(m.M11, m.M12, m.M13) * half.X,
            new Vector3(m.M21, m.M22, m.M23) * half.Y,
            new Vector3(m.M31, m.M32, m.M33) * half.Z
        );
    }
}
