/*
 * Answers box, ray and depth queries against a grid of heights, in local space and without storing
 * any triangles. The constructor notes the lowest and highest sample and the highest of each block
 * of cells; the queries then find the cells they touch and make the two faces of each on the spot.
 * The base class carries queries into local space with the matrices that Place sets, so a collider
 * has to be placed before it is asked. The heights array is kept, not copied, and the extremes are
 * not worked out again if it changes.
 */
namespace Ostrel.Engine.Physics;

/// <summary>
/// Ground given as heights[x, z] on a square grid that starts at <see cref="Corner"/>. Each cell is split along its
/// diagonal from (x, z) to (x + 1, z + 1). It is solid for some way under its surface, so nothing can sink through unnoticed.
/// </summary>
public sealed class HeightFieldCollider : TriangleCollider
{
    private const float Thickness = 6;

    // Feelers under a flying raft ask of the ground below them at every step: the highest sample of each block of
    // cells answers most of them without a single face being made.
    private const int BlockCells = 8;

    private readonly float[,] _heights;
    private readonly float _cell,
        _lowest = float.MaxValue,
        _highest = float.MinValue;
    private readonly int _cellsX,
        _cellsZ;
    private readonly float[,] _blockHighest;

    public HeightFieldCollider(float[,] heights, float cellSize)
    {
        (_heights, _cell) = (heights, cellSize);
        (_cellsX, _cellsZ) = (heights.GetLength(0) - 1, heights.GetLength(1) - 1);
        foreach (var height in heights)
            (_lowest, _highest) = (MathF.Min(_lowest, height), MathF.Max(_highest, height));
        // Rounds up, so 20 cells make (20 - 1) / 8 + 1 = 3 blocks, the last of only 4 cells.
        _blockHighest = new float[(_cellsX - 1) / BlockCells + 1, (_cellsZ - 1) / BlockCells + 1];
        for (var x = 0; x < _blockHighest.GetLength(0); x++)
        for (var z = 0; z < _blockHighest.GetLength(1); z++)
        {
            var highest = float.MinValue;
            // The last sample is included because a block's last cell also rests on it: block 0
            // holds cells 0 to 7 but samples 0 to 8.
            for (var sx = x * BlockCells; sx <= Math.Min(_cellsX, (x + 1) * BlockCells); sx++)
            for (var sz = z * BlockCells; sz <= Math.Min(_cellsZ, (z + 1) * BlockCells); sz++)
                highest = MathF.Max(highest, heights[sx, sz]);
            _blockHighest[x, z] = highest;
        }
    }

    /// <summary>The local place of the sample [0, 0].</summary>
    public Vector3 Corner { get; init; }

    private protected override Aabb LocalBox =>
        new(
            Corner + new Vector3(0, _lowest - Thickness, 0),
            Corner + new Vector3(_cellsX * _cell, _highest + 0.001f, _cellsZ * _cell)
        );

    internal override float Buries(Vector3 point)
    {
        var p = Vector3.Transform(point, ToLocal) - Corner;
        float fx = p.X / _cell,
            fz = p.Z / _cell;
        // Written as a negation so that a NaN coordinate also ends here. A point right on the far
        // edge passes and falls in the last cell with u or v at 1.
        if (!(fx >= 0 && fz >= 0 && fx <= _cellsX && fz <= _cellsZ))
            return 0;
        int x = CellX(p.X),
            z = CellZ(p.Z);
        float u = fx - x,
            v = fz - z,
            near = _heights[x, z],
            far = _heights[x + 1, z + 1];
        // Picks the same half of the cell as Faces does, so the depth agrees with the triangles.
        // With near 0, the sample at x + 1 2 and far 3, a point at u 0.75, v 0.25 gets 0 + 2 *
        // 0.75 + 1 * 0.25 = 1.75.
        var height =
            u >= v
                ? near + (_heights[x + 1, z] - near) * u + (far - _heights[x + 1, z]) * v
                : near + (_heights[x, z + 1] - near) * v + (far - _heights[x, z + 1]) * u;
        // M22 turns the local drop into world height. From Thickness downwards the point no longer
        // counts as buried.
        var depth = (height - p.Y) * ToWorld.M22;
        return depth is > 0 and < Thickness ? depth : 0;
    }

    private protected override void CollectLocal(in Aabb box, List<Face> into)
    {
        Vector3 min = box.Min - Corner,
            max = box.Max - Corner;
        // A box wholly above the highest sample of the blocks it spans can touch no face, so none
        // is made.
        if (min.Y > HighestUnder(min, max))
            return;
        for (int x = CellX(min.X), lastX = CellX(max.X); x <= lastX; x++)
        for (int z = CellZ(min.Z), lastZ = CellZ(max.Z); z <= lastZ; z++)
        {
            var (first, second) = Faces(x, z);
            if (first.Box.Overlaps(box))
                into.Add(first);
            if (second.Box.Overlaps(box))
                into.Add(second);
        }
    }

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, ref float length, ref Face face)
    {
        // The walk starts in the cell where the ray enters the box, not where the ray itself
        // starts, and ends where it leaves.
        if (!LocalBox.Clip(origin, direction, length, out var t, out var leave))
            return false;
        var from = origin - Corner;
        int x = CellX(from.X + direction.X * t),
            z = CellZ(from.Z + direction.Z * t);
        int stepX = direction.X > 0 ? 1 : -1,
            stepZ = direction.Z > 0 ? 1 : -1;
        while (x >= 0 && z >= 0 && x < _cellsX && z < _cellsZ && t <= leave)
        {
            var (first, second) = Faces(x, z);
            // The single | tries both faces even if the first is hit, as either may be the nearer.
            // Cells come in order along the ray, so the first one with a hit ends the walk.
            if (FromAbove(first, ref length, ref face) | FromAbove(second, ref length, ref face))
                return true;
            float nextX = Crossing(x, stepX, from.X, direction.X),
                nextZ = Crossing(z, stepZ, from.Z, direction.Z);
            // A vertical ray crosses no side, so t becomes infinite and the walk stops after its
            // one cell.
            t = MathF.Min(nextX, nextZ);
            if (nextX < nextZ)
                x += stepX;
            else
                z += stepZ;
        }
        return false;

        // Takes only rays that run against the face's upward normal; one coming from below passes
        // through.
        bool FromAbove(Face candidate, ref float length, ref Face face) =>
            Vector3.Dot(Vector3.Cross(candidate.B - candidate.A, candidate.C - candidate.A), direction) < 0
            && candidate.Raycast(origin, direction, ref length, ref face);
    }

    private float HighestUnder(Vector3 min, Vector3 max)
    {
        var highest = float.MinValue;
        for (int x = CellX(min.X) / BlockCells, lastX = CellX(max.X) / BlockCells; x <= lastX; x++)
        for (int z = CellZ(min.Z) / BlockCells, lastZ = CellZ(max.Z) / BlockCells; z <= lastZ; z++)
            highest = MathF.Max(highest, _blockHighest[x, z]);
        return highest;
    }

    /// <summary>
    /// The distance along the ray to the cell's next side: from 2.5 in cell 2 of size 1, at speed
    /// 0.5, it is (3 - 2.5) / 0.5 = 1.
    /// </summary>
    private float Crossing(int cell, int step, float start, float speed) =>
        MathF.Abs(speed) < 1e-9f ? float.PositiveInfinity : ((cell + (step > 0 ? 1 : 0)) * _cell - start) / speed;

    /// <summary>
    /// Places outside the grid go to the border cell, so x + 1 is still a valid sample.
    /// </summary>
    private int CellX(float x) => Math.Clamp((int)MathF.Floor(x / _cell), 0, _cellsX - 1);

    private int CellZ(float z) => Math.Clamp((int)MathF.Floor(z / _cell), 0, _cellsZ - 1);

    private (Face, Face) Faces(int x, int z)
    {
        Vector3 near = Sample(x, z),
            far = Sample(x + 1, z + 1);
        // Both faces are wound so that B - A cross C - A points up, which FromAbove relies on.
        return (new Face(near, far, Sample(x + 1, z)), new Face(near, Sample(x, z + 1), far));
    }

    private Vector3 Sample(int x, int z) => Corner + new Vector3(x * _cell, _heights[x, z], z * _cell);
}
