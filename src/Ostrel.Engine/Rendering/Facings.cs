namespace Ostrel.Engine.Rendering;

/// <summary>
/// The triangles of a joined mesh sorted by the way they face: the flat sides that look straight along an axis come
/// after the rest, one run for each of the six directions. A run whose every face looks away from the eye is not
/// sent at all, where the rasteriser would light every one of its corners only to find it facing away; the underside
/// of a raft's floor and the far sides of its boards are never seen from its deck.
/// </summary>
public sealed class Facings
{
    public const int Runs = 7;

    // A face counts as looking along an axis when it leans off it by less than a quarter of a degree; that lean, times the
    // way from the eye to the face, is then allowed for, so that no face that the eye could see is left out.
    private const float Straight = 0.99999f;
    private static readonly float Lean = MathF.Sqrt(1 - Straight * Straight);

    // An eye that lies on a face's plane sees it edge-on; one a hair behind it may still see it through rounding.
    private const float Margin = 0.001f;

    private static readonly Vector3[] Axes =
    [
        Vector3.Zero,
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    // Where each run ends in the mesh's indices; the first run, of faces that look any way, is always drawn.
    private readonly int[] _ends = new int[Runs];

    // For each direction, how far along it the nearest of its faces lies: an eye short of that sees none of them.
    private readonly float[] _nearest = new float[Runs];

    private Facings() { }

    /// <summary>Sorts the mesh's triangles into their runs, and tells where the runs lie.</summary>
    public static Facings Sort(Mesh mesh)
    {
        var facings = new Facings();
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var runs = new List<int>[Runs];
        for (var run = 0; run < Runs; run++)
        {
            runs[run] = [];
            facings._nearest[run] = float.PositiveInfinity;
        }
        for (var i = 0; i < indices.Length; i += 3)
        {
            ReadOnlySpan<Vector3> corners =
            [
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position,
            ];
            var run = RunOf(corners);
            runs[run].AddRange([indices[i], indices[i + 1], indices[i + 2]]);
            if (run == 0)
                continue;
            foreach (var corner in corners)
                facings._nearest[run] = MathF.Min(facings._nearest[run], Vector3.Dot(corner, Axes[run]));
        }
        int[] sorted = [.. runs.SelectMany(run => run)];
        for (int run = 0, end = 0; run < Runs; run++)
            facings._ends[run] = end += runs[run].Count;
        mesh.Set(vertices.ToArray(), sorted);
        return facings;
    }

    /// <summary>The runs that the eye, given in the mesh's own space, may see any face of, as a set of bits.</summary>
    /// <param name="farthest">How far from the eye the farthest corner of the mesh may be.</param>
    public int Seen(Vector3 eye, float farthest)
    {
        var seen = 1;
        var margin = (Margin + Lean * farthest) / Straight;
        for (var run = 1; run < Runs; run++)
            if (_ends[run] > _ends[run - 1] && Vector3.Dot(eye, Axes[run]) > _nearest[run] - margin)
                seen |= 1 << run;
        return seen;
    }

    /// <summary>Fills in the first index and the count of each stretch of the seen runs, neighbours joined; gives how many.</summary>
    public int Stretches(int seen, Span<(int First, int Count)> stretches)
    {
        var (count, start) = (0, -1);
        for (var run = 0; run <= Runs; run++)
        {
            var from = run == 0 ? 0 : _ends[run - 1];
            if (run < Runs && (seen & 1 << run) != 0)
            {
                if (start < 0)
                    start = from;
                continue;
            }
            if (start >= 0 && from > start)
                stretches[count++] = (start, from - start);
            start = -1;
        }
        return count;
    }

    /// <summary>The most stretches that <see cref="Stretches"/> can give.</summary>
    public const int MostStretches = (Runs + 1) / 2;

    /// <summary>The number of indices in the seen runs.</summary>
    public int Count(int seen)
    {
        var count = 0;
        for (var run = 0; run < Runs; run++)
            if ((seen & 1 << run) != 0)
                count += _ends[run] - (run == 0 ? 0 : _ends[run - 1]);
        return count;
    }

    /// <summary>
    /// The direction that a triangle's front looks along, or 0 when it is none of the six. The front is what the
    /// rasteriser keeps, whatever the corners' normals say, so it is taken from the corners' places alone.
    /// </summary>
    private static int RunOf(ReadOnlySpan<Vector3> corners)
    {
        var normal = MeshBuilder.NormalOf(corners);
        for (var run = 1; run < Runs; run++)
            if (Vector3.Dot(normal, Axes[run]) > Straight)
                return run;
        return 0;
    }
}
