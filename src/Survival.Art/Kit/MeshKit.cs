namespace Survival.Art;

/// <summary>
/// A pen that recipes draw models with. <see cref="At(Vector3)"/>, <see cref="Turn"/>, <see cref="Scale(float)"/> and
/// the like give a moved pen that draws into the same mesh; shapes return the pen, so calls chain.
/// </summary>
public sealed partial class MeshKit
{
    private const float DefaultGrain = 0.035f;
    private ModelPart _part;
    private Matrix4x4 _frame = Matrix4x4.Identity;
    private float _glow;
    private float _grain = DefaultGrain;
    private bool _muted;
    private (Vector3 Root, float Length)? _sway;

    private readonly Run _run;

    private MeshKit(ModelPart part, Dice dice, bool distant, bool middle)
    {
        (_part, Dice, IsDistant) = (part, dice, distant);
        _run = new Run(middle);
    }

    public Dice Dice { get; }

    /// <summary>True while the recipe is run a second time, for the simpler shape that is seen from afar.</summary>
    public bool IsDistant { get; }

    /// <summary>
    /// True while the recipe is run for a middle shape, which the lower quality levels show from about twenty metres:
    /// lighter than the whole one, but with the same outline. Only recipes that ask are run a third time.
    /// </summary>
    public bool IsMiddle
    {
        get
        {
            _run.AskedForMiddle = true;
            return _run.IsMiddle;
        }
    }

    /// <summary>A pen for small details, which the distant shape leaves out.</summary>
    public MeshKit Fine => With(pen => pen._muted |= IsDistant);

    /// <summary>A pen for what only the distant shape has, in place of fine details.</summary>
    public MeshKit Coarse => With(pen => pen._muted |= !IsDistant);

    /// <summary>Runs a recipe. The name seeds its dice.</summary>
    public static ModelPart Build(string name, Action<MeshKit> recipe)
    {
        (ModelPart, bool AskedForMiddle) Run(bool distant, bool middle = false)
        {
            var root = new ModelPart(name, Matrix4x4.Identity);
            var pen = new MeshKit(root, new Dice(name), distant, middle);
            recipe(pen);
            return (root, pen._run.AskedForMiddle);
        }

        var (model, hasMiddle) = Run(distant: false);
        model.Finish(Run(distant: true).Item1, hasMiddle ? Run(distant: false, middle: true).Item1 : null);
        return model;
    }

    public MeshKit At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshKit At(Vector3 offset) => Moved(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns by degrees about z, then x, then y, as an object's Euler angles do.</summary>
    public MeshKit Turn(float x = 0, float y = 0, float z = 0) =>
        Moved(
            Matrix4x4.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            )
        );

    public MeshKit Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>A negative factor mirrors.</summary>
    public MeshKit Scale(float x, float y, float z) => Moved(Matrix4x4.CreateScale(x, y, z));

    /// <summary>A pen standing on one point with its y axis towards another.</summary>
    public MeshKit Along(Vector3 from, Vector3 to)
    {
        var up = Vector3.Normalize(to - from);
        var right = Sideways(up);
        return Moved(Matrix4x4.Create(new(right, 0), new(up, 0), new(Vector3.Cross(right, up), 0), new(from, 1)));
    }

    /// <summary>This pen and its mirror image in x, for things that come in pairs.</summary>
    public MeshKit[] MirrorX => [this, Scale(-1, 1, 1)];
    public MeshKit[] MirrorZ => [this, Scale(1, 1, -1)];

    /// <summary>This pen mirrored into all four quarters of the ground plan.</summary>
    public MeshKit[] Corners => [this, Scale(-1, 1, 1), Scale(1, 1, -1), Scale(-1, 1, -1)];

    /// <summary>Pens turned evenly about y.</summary>
    public IEnumerable<MeshKit> Around(int count, float firstAngle = 0) =>
        Enumerable.Range(0, count).Select(i => Turn(y: firstAngle + i * 360f / count));

    /// <summary>Pens spaced evenly from one point to another, both included.</summary>
    public IEnumerable<MeshKit> Row(int count, Vector3 first, Vector3 last) =>
        Enumerable.Range(0, count).Select(i => At(Vector3.Lerp(first, last, count == 1 ? 0.5f : i / (count - 1f))));

    /// <summary>Pens dropped at random on a ring of ground, each turned at random.</summary>
    public IEnumerable<MeshKit> Strewn(int count, float radius, float innerRadius = 0) =>
        Around(count)
            .Select(pen =>
                pen.Turn(y: Dice.Spread(150f / count))
                    .At(0, 0, Dice.Range(innerRadius, radius))
                    .Turn(y: Dice.Range(0, 360))
            );

    /// <summary>A pen whose shapes shine with their own colour.</summary>
    public MeshKit Glow(float amount = 1) => With(pen => pen._glow = amount);

    /// <summary>A pen whose shapes move in the wind: not at all where it stands, and fully at this distance from there.</summary>
    public MeshKit Swaying(float length) => With(pen => pen._sway = (_frame.Translation, length));

    /// <summary>A pen whose faces differ in brightness by this much.</summary>
    public MeshKit Grain(float amount) => With(pen => pen._grain = amount);

    /// <summary>Starts a named child object with its pivot at this pen, and gives the pen that draws it.</summary>
    public MeshKit Part(string name)
    {
        var child = new ModelPart(name, _frame);
        _part.Children.Add(child);
        return With(pen => (pen._part, pen._frame, pen._sway) = (child, Matrix4x4.Identity, null));
    }

    /// <summary>Does something to every copy of the present part: adds a component or changes its material.</summary>
    public MeshKit OnCopy(Action<SceneObject> extra)
    {
        _part.Extras.Add(extra);
        return this;
    }

    /// <summary>A flat, convex face, seen from the side on which its corners run clockwise.</summary>
    public MeshKit Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        if (_muted)
            return this;
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], _frame);
        if (_frame.GetDeterminant() < 0)
            placed.Reverse();
        // The grain comes from the place, not the dice, so that both runs of a recipe throw the same numbers.
        var grain = Noise.Hash(placed[0] + placed[1] * 1.7f + placed[2] * 2.3f) * 2 - 1;
        var first = _part.Builder.VertexCount;
        _part.Builder.Face(placed, color.Shade(1 + grain * _grain), _glow);
        if (_sway is var (root, length))
            foreach (ref var vertex in _part.Builder.Vertices[first..])
                vertex.Sway = Vector3.Distance(vertex.Position, root) / length;
        return this;
    }

    /// <summary>
    /// Tells that the present part's shapes, its distant one too, are opaque across the level square from one corner
    /// to the other, so that nothing under it can be seen from above: what lies under it need not be drawn for an
    /// eye above it. Nothing is drawn.
    /// </summary>
    public MeshKit Covers(Vector3 corner, Vector3 opposite)
    {
        var (a, b) = (Vector3.Transform(corner, _frame), Vector3.Transform(opposite, _frame));
        var (min, max) = (Vector3.Min(a, b), Vector3.Max(a, b));
        _part.Cover = new Cover(new(min.X, min.Z), new(max.X, max.Z), min.Y);
        return this;
    }

    /// <summary>A face seen from both sides: a leaf, a flag, a blade.</summary>
    public MeshKit Sheet(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> back = stackalloc Vector3[corners.Length];
        corners.CopyTo(back);
        back.Reverse();
        return Face(color, corners).Face(color, back);
    }

    /// <summary>A finished mesh, in its simpler shape if it has one: for miniatures and far scenery.</summary>
    public MeshKit Copy(Mesh mesh)
    {
        if (!_muted)
            _part.Builder.Append(mesh.Distant ?? mesh, _frame);
        return this;
    }

    private MeshKit Moved(Matrix4x4 step) => With(pen => pen._frame = step * _frame);

    private MeshKit With(Action<MeshKit> change)
    {
        var pen = (MeshKit)MemberwiseClone();
        change(pen);
        return pen;
    }

    private static Vector3 Sideways(Vector3 direction) =>
        Vector3.Normalize(
            MathF.Abs(direction.Y) > 0.999f
                ? Vector3.Cross(direction, Vector3.UnitZ)
                : Vector3.Cross(Vector3.UnitY, direction)
        );

    /// <summary>What all the pens of one run of a recipe share.</summary>
    private sealed class Run(bool isMiddle)
    {
        public bool IsMiddle => isMiddle;
        public bool AskedForMiddle { get; set; }
    }
}
