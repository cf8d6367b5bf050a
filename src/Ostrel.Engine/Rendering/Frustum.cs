using System.Runtime.CompilerServices;

namespace Ostrel.Engine.Rendering;

/// <summary>The six planes around what a camera or the sun sees.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = columns[3] + columns[axis];
            _planes[axis * 2 + 1] = columns[3] - columns[axis];
        }
    }

    /// <summary>Stretches the standard library's clip depth, 0 to 1, over -1 to 1.</summary>
    public static Matrix4x4 SignedDepth => Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    public bool Touches(Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1);
        var half = new Vector4(bounds.Size / 2, 0);
        foreach (var plane in _planes)
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0)
                return false;
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
