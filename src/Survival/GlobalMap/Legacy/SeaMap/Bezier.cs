/*
 * Builds planar curves from cubic segments and paints them as evenly spaced dots. Path stores
 * anchors and controls in one list, and CalculateEvenlySpacedPoints walks its segments through
 * Bezier.EvaluateCubic. PathCreator owns a Path and gives Paint and Clear their default behaviour,
 * while PathBuilder overrides both to add picture objects under a parent and remove them. An open
 * path holds 3n + 1 points and a closed one 3n, which the index arithmetic relies on.
 */
namespace Survival.GlobalMap.Curves;

/// <summary>Points on quadratic and cubic curves, with the parameter held to [0, 1].</summary>
public static class Bezier
{
    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        t = Math.Clamp(t, 0, 1);
        // Repeated interpolation: for (0,0), (1,2), (2,0) at t = 0.5, the inner points are (0.5,1)
        // and (1.5,1), and the result is (1,1).
        return Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
    }

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Vector2.Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), Math.Clamp(t, 0, 1));
}

/// <summary>A planar path of cubic segments: anchor, control, control, anchor, and so on.</summary>
public sealed class Path
{
    private readonly List<Vector2> _points;
    private bool _isClosed;

    public Path(Vector2 centre) =>
        _points = [
            centre + new Vector2(-1, 0),
            centre + new Vector2(-0.5f, 0.5f),
            centre + new Vector2(0.5f, -0.5f),
            centre + new Vector2(1, 0),
        ];

    /// <summary>
    /// The points are copied and not checked; they must already follow the anchor, control, control
    /// order and end on an anchor.
    /// </summary>
    public Path(IEnumerable<Vector2> points) => _points = [.. points];

    public Vector2 this[int i] => _points[i];

    public int NumPoints => _points.Count;

    /// <summary>
    /// Integer division serves both forms: 4 open points give 1 segment, and the 6 points after
    /// closing give 2.
    /// </summary>
    public int NumSegments => _points.Count / 3;

    public bool AutoSetControlPoints { get; set; }

    public bool IsClosed
    {
        get => _isClosed;
        set
        {
            // Without this return, setting the same value twice would add or remove another pair
            // of controls.
            if (_isClosed == value)
                return;
            _isClosed = value;
            if (value)
            {
                // Each new control mirrors its anchor's existing one, so the curve passes both
                // anchors without a corner. The last anchor's control goes first, as the closing
                // segment runs from there to point 0.
                _points.Add(_points[^1] * 2 - _points[^2]);
                _points.Add(_points[0] * 2 - _points[1]);
            }
            else
                _points.RemoveRange(_points.Count - 2, 2);
        }
    }

    /// <summary>
    /// Wraps one step past either end: with 6 points, 6 gives 0 and -1 gives 5.
    /// </summary>
    public int LoopIndex(int i) => (i + NumPoints) % NumPoints;

    public Vector2[] GetPointsInSegment(int i) =>
        [_points[i * 3], _points[i * 3 + 1], _points[i * 3 + 2], _points[LoopIndex(i * 3 + 3)]];

    /// <summary>
    /// Spacing and resolution must be positive; a spacing of zero would never reduce the distance
    /// in the inner loop. The first anchor is always returned, the last only if a dot falls there.
    /// </summary>
    public Vector2[] CalculateEvenlySpacedPoints(float spacing, float resolution = 1)
    {
        List<Vector2> dots = [_points[0]];
        var previous = _points[0];
        float since = 0;
        for (var segment = 0; segment < NumSegments; segment++)
        {
            var p = GetPointsInSegment(segment);
            var net = Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]) + Vector2.Distance(p[2], p[3]);
            // Estimates the length as the chord plus half the control polygon. The default path
            // gives 2 + 1.41, so 35 steps at resolution 1.
            var divisions = (int)MathF.Ceiling((Vector2.Distance(p[0], p[3]) + net / 2) * resolution * 10);
            float t = 0;
            while (t <= 1)
            {
                // The last step may pass 1; EvaluateCubic clamps it to the segment's end.
                t += 1f / divisions;
                var q = Bezier.EvaluateCubic(p[0], p[1], p[2], p[3], t);
                since += Vector2.Distance(previous, q);
                // One step can yield several dots: 0.25 travelled at spacing 0.1 puts them 0.15
                // and 0.05 before q, and the remaining 0.05 carries over, even into the next
                // segment.
                while (since >= spacing)
                {
                    var overshoot = since - spacing;
                    var dot = q + Vector2.Normalize(previous - q) * overshoot;
                    dots.Add(dot);
                    (since, previous) = (overshoot, dot);
                }
                previous = q;
            }
        }
        return [.. dots];
    }
}

/// <summary>Owns a path shaped in the editor, and how the editor draws it.</summary>
public class PathCreator : Component
{
    public Path Path { get; private set; } = new(Vector2.Zero);
    public Color AnchorCol { get; init; } = new Color(1, 0, 0);
    public Color ControlCol { get; init; } = Color.White;
    public Color SegmentCol { get; init; } = new Color(0, 1, 0);
    public Color SelectedSegmentCol { get; init; } = new Color(1, 1, 0);
    public float AnchorDiameter { get; init; } = 0.1f;
    public float ControlDiameter { get; init; } = 0.075f;
    public bool DisplayControlPoints { get; init; } = true;

    /// <summary>
    /// Replaces any edited shape with the default curve, centred on the component's X and Y.
    /// </summary>
    public void CreatePath() => Path = new(new Vector2(Transform.Position.X, Transform.Position.Y));

    public void Reset() => CreatePath();

    public virtual void Paint() { }

    public virtual void Clear() => throw new NotSupportedException("A path creator has nothing painted to clear.");
}

/// <summary>Paints a dotted path: a small picture on each evenly spaced point of the curve.</summary>
public sealed class PathBuilder(string image, Transform parrent) : PathCreator
{
    public float Spacing { get; init; } = 0.1f;
    public float Size { get; init; } = 1;
    public float Resolution { get; init; } = 1;

    /// <summary>
    /// Adds dots without removing earlier ones, so call Clear before painting again.
    /// </summary>
    public override void Paint()
    {
        foreach (var point in Path.CalculateEvenlySpacedPoints(Spacing, Resolution))
        {
            var dot = new SceneObject("Point" + image) { new Billboard() };
            parrent.SceneObject.Add(dot);
            dot.Transform.Position = new(point.X, point.Y, 0);
            dot.Transform.LocalScale = Vector3.One * Size;
        }
    }

    public override void Clear()
    {
        // Destroys all children of the parent, not only dots; the list is copied because
        // destroying may change Children during the loop.
        foreach (var child in parrent.Children.ToList())
            child.SceneObject.Destroy();
    }
}
