using Ostrel.Engine.Scenes;

namespace Varkon.Desktop;

/// <summary>
/// Joins the plain parts that have stood still for a while near one another into one mesh for each area and material,
/// which costs one draw where they cost one each. Parts on something that moves, such as a raft in flight, are joined in
/// its own space and move with it.
/// </summary>
internal sealed class AreaBatches
{
    private const float AreaSize = 4;
    private const int StillFrames = 30;

    // What has not been seen for a couple of seconds is forgotten, so that a scene left behind is not kept alive.
    private const int ForgetAfterFrames = 120;
    private const int SweepEvery = 60;

    // Joining takes time; a scene whose parts all settle at once has them joined over a few frames.
    private const int JoinsPerFrame = 12;
    private const int MarginsPerFrame = 16;

    // Small things vanish from afar on their own, which a joined mesh could not do.
    private const float SmallestPart = 0.35f;
    private const int LargestBatch = 60000;
    private readonly Dictionary<Renderer, Member> _members = [];
    private readonly Dictionary<Key, Batch> _batches = [];
    private readonly Dictionary<Transform, Matrix4x4> _fromAnchor = [];
    private readonly Dictionary<Transform, Anchor> _anchors = [];
    private readonly List<Batch> _stale = [];
    private readonly List<Renderer> _forgotten = [];
    private readonly Dictionary<Transform, CoveredPlan> _plans = [];
    private int[] _corners = [];
    private int _marginsFound;
    private readonly MeshBuilder _near = new();
    private readonly MeshBuilder _distant = new();
    private int _frame;
    private int _pass;

    public IEnumerable<Batch> All => _batches.Values;

    public void BeginFrame()
    {
        _frame++;
        _marginsFound = 0;
        _fromAnchor.Clear();
        if (_frame % SweepEvery == 0)
            Forget();
    }

    /// <summary>Starts the accounting of one camera's look at the world.</summary>
    public void BeginPass()
    {
        _pass++;
        foreach (var batch in _batches.Values)
            batch.Present = 0;
    }

    /// <summary>Whether a batch draws this renderer, which is then not drawn on its own.</summary>
    /// <summary>
    /// Whether a part is still drawn by the batch that took it, with nothing about it changed since it was last met: its
    /// shape, its look, and its place in what it rides on. Asked first, it spares working out where each part of a
    /// flying raft is, frame after frame.
    /// </summary>
    public bool StillTakes(Renderer renderer)
    {
        if (
            renderer is not MeshRenderer { Mesh: { } mesh }
            || !_members.TryGetValue(renderer, out var member)
            || member.Batch is not { Mesh: not null } batch
            || member.Mesh != mesh
            || member.Version != mesh.Version
            || member.Layer != renderer.SceneObject.Layer
            || member.CastsShadows != renderer.CastsShadows
            || member.Look != new Look(renderer.Material)
            || !CanJoin(renderer, mesh, member.Radius)
        )
            return false;
        var anchor = AnchorOf(renderer.Transform);
        if (anchor != member.Anchor || ChangesWithin(renderer.Transform, anchor) != member.Changes)
            return false;
        (member.Seen, member.Present) = (_frame, _pass);
        batch.Present++;
        return true;
    }

    public bool Takes(Renderer renderer, Mesh mesh, in Matrix4x4 toWorld, float radius)
    {
        var member = _members.GetValueOrDefault(renderer);
        if (!CanJoin(renderer, mesh, radius))
        {
            if (member is not null)
                Leave(member);
            return false;
        }
        var anchor = AnchorOf(renderer.Transform);
        var local = toWorld * FromWorld(anchor);
        var look = new Look(renderer.Material);
        if (member is null)
            _members[renderer] = member = new Member { ChangedAt = _frame, Local = local };
        else if (
            member.Mesh != mesh
            || member.Version != mesh.Version
            || !Near(member.Local, local)
            || member.Anchor != anchor
            || member.Look != look
            || member.Layer != renderer.SceneObject.Layer
            || member.CastsShadows != renderer.CastsShadows
        )
        {
            member.ChangedAt = _frame;
            member.Local = local;
            Leave(member);
        }
        (member.Mesh, member.Version, member.Anchor, member.Seen) = (mesh, mesh.Version, anchor, _frame);
        (member.Radius, member.Changes) = (radius, ChangesWithin(renderer.Transform, anchor));
        (member.Look, member.Layer, member.CastsShadows) = (look, renderer.SceneObject.Layer, renderer.CastsShadows);
        if (member.Batch is null && _frame - member.ChangedAt >= StillFrames)
            Join(member, radius);
        if (member.Batch is not { } batch)
            return false;
        member.Present = _pass;
        batch.Present++;
        return batch.Mesh is not null;
    }

    /// <summary>Lets go of the parts that this camera should have met and did not, and joins some of those waiting.</summary>
    public void EndPass(int cullingMask)
    {
        foreach (var batch in _batches.Values)
        {
            if ((cullingMask & (1 << batch.Layer)) == 0 || batch.Present == batch.Members.Count)
                continue;
            foreach (var member in batch.Members.ToArray())
                if (member.Present != _pass)
                    Leave(member);
        }
        _stale.Clear();
        foreach (var batch in _batches.Values)
            if (batch.Mesh is null)
                _stale.Add(batch);
        for (var i = 0; i < Math.Min(_stale.Count, JoinsPerFrame); i++)
            Build(_stale[i]);
        foreach (var batch in _stale)
            if (batch.Members.Count == 0)
                _batches.Remove(batch.Key);
    }

    /// <summary>Where a batch is in the world now.</summary>
    public Matrix4x4 ToWorld(Batch batch) => batch.Key.Anchor?.LocalToWorld ?? Matrix4x4.Identity;

    public void Clear()
    {
        _members.Clear();
        _batches.Clear();
        _anchors.Clear();
        _plans.Clear();
    }

    /// <summary>
    /// The floors of a moving raft straight under the eye, with the way from the world into the raft's space; null when
    /// the eye stands over none.
    /// </summary>
    public (Deck Deck, Matrix4x4 FromWorld)? DeckUnder(Vector3 eye)
    {
        foreach (var (anchor, plan) in _plans)
            if (
                Matrix4x4.Invert(anchor.LocalToWorld, out var fromWorld)
                && plan.DeckUnder(Vector3.Transform(eye, fromWorld)) is { } deck
            )
                return (deck, fromWorld);
        return null;
    }

    /// <summary>
    /// What of a batch lies under the floors that cover it, with how far around them they reach now; null while that
    /// is not known, and for a batch with nothing under a floor.
    /// </summary>
    public Underside? UndersideOf(Batch batch)
    {
        if (
            batch.Underside is not { } underside
            || batch.Key.Anchor is not { } anchor
            || !_plans.TryGetValue(anchor, out var plan)
        )
            return null;
        if (batch.PlanVersion != plan.Version)
        {
            // Finding the margin looks at many cells, so a raft that has just changed finds them over a few frames.
            if (_marginsFound++ >= MarginsPerFrame)
                return null;
            batch.Margin = plan.MarginAround(underside.Min, underside.Max, underside.Height);
            batch.PlanVersion = plan.Version;
        }
        return underside with { Margin = batch.Margin };
    }

    private static bool CanJoin(Renderer renderer, Mesh mesh, float radius) =>
        renderer is MeshRenderer
        && renderer.Overlay is null
        && renderer.Tint == Color.White
        && renderer.Material is { Blending: Blending.Opaque, SeeThrough: false }
        && float.IsPositiveInfinity(renderer.DrawDistance)
        && renderer.SimplerBeyond is null
        && mesh.RankEnds is null
        && mesh.Middle is null
        && radius >= SmallestPart
        && mesh.Indices.Length < LargestBatch / 2;

    private void Join(Member member, float radius)
    {
        var at = member.Local.Translation / AreaSize;
        var area = new Vector3(MathF.Floor(at.X), MathF.Floor(at.Y), MathF.Floor(at.Z));
        var key = new Key(member.Anchor, area, member.Look, member.Layer, member.CastsShadows);
        if (!_batches.TryGetValue(key, out var batch))
            _batches[key] = batch = new Batch(key);
        if (batch.Indices + member.Mesh!.Indices.Length > LargestBatch)
            return;
        member.Batch = batch;
        batch.Members.Add(member);
        if (member.Anchor is { } anchor && CoverOf(member) is { } cover)
        {
            if (!_plans.TryGetValue(anchor, out var plan))
                _plans[anchor] = plan = new CoveredPlan();
            (member.Cover, member.Plan) = (cover, plan);
            plan.Add(cover);
        }
        batch.Indices += member.Mesh.Indices.Length;
        batch.PartRadius = MathF.Max(batch.PartRadius, radius);
        batch.Mesh = null;
    }

    private static void Leave(Member member)
    {
        if (member.Batch is not { } batch)
            return;
        if (member.Cover is { } cover)
            member.Plan!.Remove(cover);
        (member.Cover, member.Plan) = (null, null);
        batch.Members.Remove(member);
        batch.Indices -= member.Mesh!.Indices.Length;
        batch.Mesh = null;
        member.Batch = null;
    }

    private void Build(Batch batch)
    {
        if (batch.Members.Count == 0)
            return;
        _near.Clear();
        _distant.Clear();
        // What lies under the floors goes last, so that it can be left off the end.
        var height = batch.Members.Find(member => member.Cover is not null)?.Cover!.Value.Height;
        bool Covers(Member member) => member.Cover?.Height == height;
        foreach (var covered in (ReadOnlySpan<bool>)[false, true])
        {
            if (covered)
                (batch.NearCovered, batch.DistantCovered) = (_near.Indices.Length, _distant.Indices.Length);
            foreach (var member in batch.Members)
            {
                var cover = Covers(member) ? member.Mesh!.Cover : null;
                Append(_near, member.Mesh!, member.Local, cover, covered);
                Append(_distant, member.Mesh!.Distant ?? member.Mesh, member.Local, cover, covered);
            }
        }
        var mesh = _near.ToMesh();
        batch.Facings = batch.Material.TwoSided ? null : Facings.Sort(mesh, mesh.Indices.Length - batch.NearCovered);
        batch.DistantFacings = null;
        if (_distant.VertexCount < _near.VertexCount)
        {
            mesh.Distant = _distant.ToMesh();
            if (!batch.Material.TwoSided)
                batch.DistantFacings = Facings.Sort(mesh.Distant, mesh.Distant.Indices.Length - batch.DistantCovered);
        }
        else
            batch.DistantCovered = batch.NearCovered;
        batch.Mesh = mesh;
        batch.Underside = height is { } level ? UndersideOf(mesh, batch.NearCovered, level) : null;
        if (mesh.Distant is { } distant && UndersideOf(distant, batch.DistantCovered, height ?? 0) is { } far)
            batch.Underside = batch.Underside is { } near
                ? near with
                {
                    Min = Vector2.Min(near.Min, far.Min),
                    Max = Vector2.Max(near.Max, far.Max),
                    Depth = MathF.Max(near.Depth, far.Depth),
                }
                : far;
        batch.PlanVersion = -1;
    }

    /// <summary>The box around the faces after the given index, under floors at the given height; null for none.</summary>
    private static Underside? UndersideOf(Mesh mesh, int from, float height)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (from >= indices.Length)
            return null;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var index in indices[from..])
            (min, max) = (Vector3.Min(min, vertices[index].Position), Vector3.Max(max, vertices[index].Position));
        return new Underside(new(min.X, min.Z), new(max.X, max.Z), height, height - min.Y, 0);
    }

    /// <summary>Adds a part's faces that lie under its floor, or those that do not, with only the corners they use.</summary>
    private void Append(MeshBuilder builder, Mesh mesh, in Matrix4x4 placement, Cover? cover, bool covered)
    {
        if (cover is not { } floor)
        {
            if (!covered)
                builder.Append(mesh, placement);
            return;
        }
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (_corners.Length < vertices.Length)
            _corners = new int[vertices.Length * 2];
        _corners.AsSpan(0, vertices.Length).Fill(-1);
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var mirrored = placement.GetDeterminant() < 0;
        Span<int> corners = stackalloc int[3];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + (mirrored ? 2 : 1)], indices[i + (mirrored ? 1 : 2)]);
            if (floor.Hides(vertices[a].Position, vertices[b].Position, vertices[c].Position) != covered)
                continue;
            (corners[0], corners[1], corners[2]) = (a, b, c);
            foreach (ref var corner in corners)
            {
                if (_corners[corner] < 0)
                {
                    var vertex = vertices[corner];
                    vertex.Position = Vector3.Transform(vertex.Position, placement);
                    vertex.Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals));
                    _corners[corner] = builder.Add(vertex);
                }
                corner = _corners[corner];
            }
            builder.Triangle(corners[0], corners[1], corners[2]);
        }
    }

    /// <summary>
    /// The part's floor in the space of what it stands on, if the part stands upright there and square to it, so that
    /// its floor stays level and square too; null for a part with none.
    /// </summary>
    private static Cover? CoverOf(Member member)
    {
        const float Square = 0.001f;
        if (member.Mesh!.Cover is not { } cover)
            return null;
        var local = member.Local;
        if (Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, local)), Vector3.UnitY) < 1 - Square)
            return null;
        var (a, b) = (
            Vector3.Transform(new Vector3(cover.Min.X, cover.Height, cover.Min.Y), local),
            Vector3.Transform(new Vector3(cover.Max.X, cover.Height, cover.Max.Y), local)
        );
        var (c, d) = (
            Vector3.Transform(new Vector3(cover.Min.X, cover.Height, cover.Max.Y), local),
            Vector3.Transform(new Vector3(cover.Max.X, cover.Height, cover.Min.Y), local)
        );
        var (min, max) = (Vector3.Min(a, b), Vector3.Max(a, b));
        // Turned by a quarter or not at all, the other two corners lie on the box's corners too.
        foreach (var corner in (ReadOnlySpan<Vector3>)[c, d])
            if (
                MathF.Min(MathF.Abs(corner.X - min.X), MathF.Abs(corner.X - max.X)) > Square
                || MathF.Min(MathF.Abs(corner.Z - min.Z), MathF.Abs(corner.Z - max.Z)) > Square
                || MathF.Abs(corner.Y - a.Y) > Square
            )
                return null;
        return new Cover(new(min.X, min.Z), new(max.X, max.Z), a.Y);
    }

    /// <summary>
    /// The root of a thing's hierarchy when that root moves, and the world, null, when it has stood still: then things
    /// under different roots join.
    /// </summary>
    /// <summary>The changes to the placements from the transform up to the anchor, or up to the root in world space.</summary>
    private static int ChangesWithin(Transform transform, Transform? anchor)
    {
        var changes = 0;
        for (var at = transform; at is not null && at != anchor; at = at.Parent)
            changes += at.Changes;
        return changes;
    }

    private Transform? AnchorOf(Transform transform)
    {
        var root = transform;
        while (root.Parent is { } parent)
            root = parent;
        var placement = root.LocalToWorld;
        if (!_anchors.TryGetValue(root, out var anchor))
            _anchors[root] = anchor = new Anchor { ChangedAt = _frame };
        else if (anchor.Seen != _frame && anchor.Placement != placement)
            anchor.ChangedAt = _frame;
        (anchor.Placement, anchor.Seen) = (placement, _frame);
        return _frame - anchor.ChangedAt >= StillFrames ? null : root;
    }

    private Matrix4x4 FromWorld(Transform? anchor)
    {
        if (anchor is null)
            return Matrix4x4.Identity;
        if (!_fromAnchor.TryGetValue(anchor, out var inverse))
            _fromAnchor[anchor] = inverse = Matrix4x4.Invert(anchor.LocalToWorld, out var found)
                ? found
                : Matrix4x4.Identity;
        return inverse;
    }

    private void Forget()
    {
        foreach (var (renderer, member) in _members)
            if (member.Seen < _frame - ForgetAfterFrames || renderer.SceneObject.IsDestroyed)
            {
                Leave(member);
                _forgotten.Add(renderer);
            }
        foreach (var renderer in _forgotten)
            _members.Remove(renderer);
        _forgotten.Clear();
        foreach (var (root, anchor) in _anchors.ToArray())
            if (anchor.Seen < _frame - ForgetAfterFrames || root.SceneObject.IsDestroyed)
                _anchors.Remove(root);
        foreach (var (key, batch) in _batches.ToArray())
            if (batch.Members.Count == 0)
                _batches.Remove(key);
        foreach (var (root, plan) in _plans.ToArray())
            if (plan.IsEmpty)
                _plans.Remove(root);
    }

    /// <summary>
    /// A place is taken as the same while it differs by less than this in each figure: a part on a moving raft, seen
    /// from the raft, wavers by as much from one frame to the next. The first place counts, so a slow move still shows.
    /// </summary>
    private const float Wobble = 0.002f;

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        var (x, y, z, w) = (a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
        var most = Vector4.Max(
            Vector4.Max(Vector4.Abs(x), Vector4.Abs(y)),
            Vector4.Max(Vector4.Abs(z), Vector4.Abs(w))
        );
        return MathF.Max(MathF.Max(most.X, most.Y), MathF.Max(most.Z, most.W)) < Wobble;
    }

    /// <summary>What of a material shows: parts whose materials look the same are drawn as one.</summary>
    internal readonly record struct Look(
        Color Color,
        Color Emission,
        Color Rim,
        LightModel Lighting,
        Texture? Texture,
        Vector2 TextureOffset,
        bool TwoSided,
        float Haze,
        bool IgnoresMeshColors
    )
    {
        public Look(Material material)
            : this(
                material.Color,
                material.Emission,
                material.Rim,
                material.Lighting,
                material.Texture,
                material.TextureOffset,
                material.TwoSided,
                material.Haze,
                material.IgnoresMeshColors
            ) { }

        public Material ToMaterial() =>
            new()
            {
                Name = "Joined",
                Color = Color,
                Emission = Emission,
                Rim = Rim,
                Lighting = Lighting,
                Texture = Texture,
                TextureOffset = TextureOffset,
                TwoSided = TwoSided,
                Haze = Haze,
                IgnoresMeshColors = IgnoresMeshColors,
            };
    }

    internal readonly record struct Key(Transform? Anchor, Vector3 Area, Look Look, int Layer, bool CastsShadows);

    public sealed class Batch
    {
        internal Batch(Key key) => (Key, Material) = (key, key.Look.ToMaterial());

        internal Key Key { get; }
        internal List<Member> Members { get; } = [];
        internal int Indices;
        internal int Present;

        /// <summary>The joined parts in the space of what they stand on; null while it waits to be joined again.</summary>
        public Mesh? Mesh { get; internal set; }
        public Material Material { get; }
        public bool CastsShadows => Key.CastsShadows;
        public int Layer => Key.Layer;

        /// <summary>How the joined parts' faces look, for leaving out those that look away; null for two-sided ones.</summary>
        public Facings? Facings { get; internal set; }

        /// <summary>The same for the distant shape, which casts the shadows of what is not near.</summary>
        public Facings? DistantFacings { get; internal set; }

        /// <summary>The largest part's radius, which tells when the simpler shapes take over.</summary>
        public float PartRadius { get; internal set; }

        /// <summary>Where the faces under the floors start, in the mesh and in its distant shape: the rest can be drawn alone.</summary>
        public int NearCovered { get; internal set; }
        public int DistantCovered { get; internal set; }

        internal Underside? Underside;
        internal float Margin;
        internal int PlanVersion;
    }

    internal sealed class Member
    {
        public Mesh? Mesh;
        public int Version;
        public Matrix4x4 Local;
        public Transform? Anchor;

        // The radius it was joined with, and the changes to its placement within its anchor then.
        public float Radius;
        public int Changes;
        public Look Look;
        public int Layer;
        public bool CastsShadows;
        public int ChangedAt;
        public int Seen;
        public int Present;
        public Batch? Batch;

        // Its floor, in the space of what it stands on, while it is counted in that space's plan.
        public Cover? Cover;
        public CoveredPlan? Plan;
    }

    private sealed class Anchor
    {
        public Matrix4x4 Placement;
        public int ChangedAt;
        public int Seen;
    }
}
