namespace Ostrel.Engine.Rendering;

/// <summary>
/// The triangles of a joined mesh sorted by the way they face: the flat sides that look straight along an axis come
/// after the rest, one run for each of the six directions, in the order of how far along it they lie. The faces of a
/// run that the eye could see are then one end of it, and those that look away from the eye are not sent at all,
/// where the rasteriser would light every one of their corners only to find them facing away: the underside of a
/// raft's floor and the far sides of its boards are never seen from its deck.
/// </summary>
public sealed class Facings
{
    /// <summary>The most stretches of indices that the seen faces can take.</summary>
    public const int MostStretches = 4;

    private const int Runs = 7;

    // A face counts as looking along an axis when it leans off it by less than a quarter of a degree; that lean, times
    // the way from the eye to the face, is then allowed for, so that no face that the eye could see is left out.
    private const float Straight = 0.99999f;
    private static readonly float Lean = MathF.Sqrt(1 - Straight * Straight);

    // An eye that lies on a face's plane sees it edge-on; one a hair behind it may still see it through rounding.
    private const float Margin = 0.001f;

    // The seen faces of an even run are sent nearest the eye first, those of an odd run farthest first. The faces that
    // look up take an even run, so that a deck seen from above sends its boards before the dark floor under their
    // gaps, which the rasteriser then finds hidden before it shades it, where the other way round it shades both.
    private static readonly Vector3[] Axes =
    [
        Vector3.Zero,
        -Vector3.UnitY,
        Vector3.UnitY,
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    // Where each run starts in the mesh's indices; the first run, of faces that look any way, is always drawn.
    private readonly int[] _starts = new int[Runs + 1];

    // For each face of a run, in the run's order, how far along the run's direction its nearest corner lies: the
    // face can be seen only from an eye farther along than that. The odd runs go from near to far, so that what is
    // seen of them follows on from the run before; the even ones from far to near, so that it runs on into the next.
    private readonly float[][] _offsets = new float[Runs][];

    // Where the faces under a floor end, which is the end of the mesh.
    private int _end;

    private Facings() { }

    /// <summary>Sorts the mesh's triangles into their runs, and tells where the runs lie.</summary>
    /// <param name="covered">
    /// How many of the last indices are of faces under a floor: those stay at the end, after the runs, and are sent
    /// whichever way they look unless the caller leaves them out.
    /// </param>
    public static Facings Sort(Mesh mesh, int covered = 0)
    {
        var facings = new Facings();
        var vertices = mesh.Vertices;
        var all = mesh.Indices;
        var indices = all[..^covered];
        var runs = new List<(float Offset, int Triangle)>[Runs];
        for (var run = 0; run < Runs; run++)
            runs[run] = [];
        for (var i = 0; i < indices.Length; i += 3)
        {
            ReadOnlySpan<Vector3> corners =
            [
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position,
            ];
            var run = RunOf(corners);
            var offset = float.PositiveInfinity;
            foreach (var corner in corners)
                offset = MathF.Min(offset, Vector3.Dot(corner, Axes[run]));
            runs[run].Add((run == 0 ? 0 : offset, i));
        }
        var sorted = new int[all.Length];
        var at = 0;
        for (var run = 0; run < Runs; run++)
        {
            var faces = runs[run];
            faces.Sort((a, b) => run % 2 == 1 ? a.Offset.CompareTo(b.Offset) : b.Offset.CompareTo(a.Offset));
            facings._starts[run] = at;
            facings._offsets[run] = [.. faces.Select(face => face.Offset)];
            foreach (var (_, triangle) in faces)
            {
                indices.Slice(triangle, 3).CopyTo(sorted.AsSpan(at));
                at += 3;
            }
        }
        facings._starts[Runs] = at;
        all[at..].CopyTo(sorted.AsSpan(at));
        facings._end = all.Length;
        mesh.Set(vertices.ToArray(), sorted);
        return facings;
    }

    /// <summary>
    /// Fills in the first index and the count of each stretch of the faces that the eye may see, and gives how many
    /// stretches there are.
    /// </summary>
    /// <param name="eye">The eye, in the mesh's own space.</param>
    /// <param name="farthest">How far from the eye the farthest corner of the mesh may be.</param>
    /// <param name="covered">Whether to send the faces under a floor.</param>
    public int Stretches(Vector3 eye, float farthest, Span<(int First, int Count)> stretches, bool covered = true)
    {
        var margin = (Margin + Lean * farthest) / Straight;
        var joined = new Joined(stretches, _starts[1]);
        for (var run = 1; run < Runs; run++)
        {
            var offsets = _offsets[run];
            var seen = SeenFrom(offsets, Vector3.Dot(eye, Axes[run]) + margin, nearFirst: run % 2 == 1);
            var (start, stop) = (_starts[run], _starts[run + 1]);
            // The seen faces of an odd run lead off it, those of an even run close it.
            joined.Add(run % 2 == 1 ? (start, start + seen * 3) : (stop - seen * 3, stop));
        }
        // They follow on from the last run.
        if (covered)
            joined.Add((_starts[Runs], _end));
        return joined.Close();
    }

    /// <summary>
    /// Fills in the first index and the count of each stretch of the faces whose fronts a far light, such as the sun,
    /// does not fall on, and gives how many stretches there are. With the lit fronts culled, as a shadow is cast, these
    /// are all that the rasteriser keeps.
    /// </summary>
    /// <param name="towardsLight">The way to the light, in the mesh's own space, of length 1.</param>
    /// <param name="covered">Whether to send the faces under a floor.</param>
    public int Unlit(Vector3 towardsLight, Span<(int First, int Count)> stretches, bool covered = true)
    {
        var joined = new Joined(stretches, _starts[1]);
        for (var run = 1; run < Runs; run++)
            // Every face of the run leans off its axis by less than the lean, and so looks at the light once the axis
            // does by more than that.
            if (Vector3.Dot(towardsLight, Axes[run]) <= 2 * Lean)
                joined.Add((_starts[run], _starts[run + 1]));
        if (covered)
            joined.Add((_starts[Runs], _end));
        return joined.Close();
    }

    /// <summary>The number of indices in the stretches given.</summary>
    public static int Total(ReadOnlySpan<(int First, int Count)> stretches)
    {
        var total = 0;
        foreach (var (_, count) in stretches)
            total += count;
        return total;
    }

    /// <summary>The number of indices that <see cref="Stretches"/> gives.</summary>
    public int Count(Vector3 eye, float farthest, bool covered = true)
    {
        Span<(int First, int Count)> stretches = stackalloc (int, int)[MostStretches];
        return Total(stretches[..Stretches(eye, farthest, stretches, covered)]);
    }

    /// <summary>How many faces of a run lie short of the reach, which is the eye's place along the run's direction.</summary>
    private static int SeenFrom(float[] offsets, float reach, bool nearFirst)
    {
        var (low, high) = (0, offsets.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (offsets[nearFirst ? middle : offsets.Length - 1 - middle] < reach)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>Stretches of indices, each added after the last, with those that follow on from the one before made one.</summary>
    private ref struct Joined(Span<(int First, int Count)> stretches, int firstRunEnd)
    {
        private readonly Span<(int First, int Count)> _stretches = stretches;
        private int _count;
        private int _first;

        // The faces that look any way lead off the mesh and are always sent.
        private int _end = firstRunEnd;

        public void Add((int From, int To) stretch)
        {
            var (from, to) = stretch;
            if (from == to)
                return;
            if (from != _end)
            {
                if (_end > _first)
                    _stretches[_count++] = (_first, _end - _first);
                _first = from;
            }
            _end = to;
        }

        public int Close()
        {
            if (_end > _first)
                _stretches[_count++] = (_first, _end - _first);
            return _count;
        }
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
