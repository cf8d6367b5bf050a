using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrel.Engine.Physics;

/// <summary>The colliders of one run. Moves are only noted, and caught up with when somebody next asks.</summary>
internal sealed class PhysicsWorld
{
    private const float RoomAtRest = 0.05f,
        RoomToMove = 0.6f;
    private const float Horizon = 5000,
        ShortRay = 12,
        SweepStretch = 4;

    private static readonly RunLocal<PhysicsWorld> s_current = new(() => new PhysicsWorld());

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<Collider> _moved = [];
    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly List<Collider> _near = [];
    private readonly List<Convex> _pieces = [];

    private PhysicsWorld()
    {
        Touches = new TouchTracker(this);
        Runtime.Current.Schedule(FramePhase.Physics, Step);
    }

    public static PhysicsWorld Current => s_current.Value;

    public TouchTracker Touches { get; }
    public List<RigidBody> Bodies { get; } = [];

    public void Queue(Collider collider)
    {
        collider.IsQueued = true;
        _moved.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Entry.InTree)
            _tree.RemoveProxy(collider.Entry);
        collider.Entry.InTree = false;
    }

    /// <summary>The colliders whose room meets a box. The list is reused by the next call.</summary>
    public List<Collider> Near(in Aabb box)
    {
        CatchUp();
        _found.Clear();
        _tree.Query(_found, new JBoundingBox(box.Min, box.Max));
        return Unwrap();
    }

    public List<Collider> Overlap(in Convex shape, QueryFilter filter)
    {
        List<Collider> result = [];
        var box = shape.Box3;
        foreach (var collider in Near(box))
            if (collider.Box.Overlaps(box) && filter.Accepts(collider) && Overlaps(shape, collider))
                result.Add(collider);
        return result;
    }

    public bool Overlaps(in Convex shape, Collider collider, float slack = 0)
    {
        if (collider is ConvexCollider convex)
            return shape.Touches(convex.Shape, slack);
        if (collider.Buries(shape.Center) > 0)
            return true;
        foreach (var piece in Pieces(collider, shape.Box3.Grown(slack)))
            if (shape.Touches(piece, slack))
                return true;
        return false;
    }

    /// <summary>The convex pieces of a collider that may meet a box. The list is reused by the next call.</summary>
    public List<Convex> Pieces(Collider collider, in Aabb box)
    {
        _pieces.Clear();
        collider.Collect(box, _pieces);
        return _pieces;
    }

    /// <summary>Finds the nearest hit, or with a list the first hit on each collider.</summary>
    public bool Cast(
        in Convex shape,
        bool isRay,
        Vector3 direction,
        float length,
        QueryFilter filter,
        List<RayHit>? all,
        out RayHit nearest
    )
    {
        nearest = default;
        if (!(direction.LengthSquared() > 0) || !(length > 0))
            return false;
        direction = Vector3.Normalize(direction);
        length = MathF.Min(length, Horizon);

        var box = shape.Box3;
        var reach = (box.Max - box.Min).Length() / 2;
        var found = false;
        foreach (
            var collider in isRay && length > ShortRay
                ? Along(shape.Center, direction)
                : Near(box.Swept(direction * length))
        )
        {
            if (
                !filter.Accepts(collider)
                || !collider
                    .Box.Grown(reach + 0.001f)
                    .Clip(shape.Center, direction, length, out var enter, out var leave)
            )
                continue;
            Impact impact;
            if (isRay)
            {
                if (!collider.Raycast(shape.Center, direction, length, out impact))
                    continue;
            }
            else if (enter == 0 && Overlaps(shape, collider))
            {
                all?.Add(new RayHit(collider, shape.Center, -direction, 0));
                continue;
            }
            else if (!Sweep(shape, collider, direction, enter, leave, 0, out impact))
                continue;

            found = true;
            nearest = new RayHit(collider, impact.Point, impact.Normal, impact.Distance);
            if (all is null)
                length = impact.Distance;
            else
                all.Add(nearest);
        }
        return found;
    }

    /// <summary>Sweeps against one collider, a stretch at a time so that a long sweep never gathers a whole landscape.</summary>
    public bool Sweep(
        in Convex shape,
        Collider collider,
        Vector3 direction,
        float from,
        float to,
        float skin,
        out Impact impact
    )
    {
        if (collider is ConvexCollider convex)
            return shape.Sweep(convex.Shape, direction, to, skin, out impact);

        impact = default;
        var stretch = shape;
        for (var start = from; start <= to; start += SweepStretch)
        {
            var limit = MathF.Min(to, start + SweepStretch);
            var found = false;
            stretch.Center = shape.Center + direction * start;
            foreach (var piece in Pieces(collider, stretch.Box3.Swept(direction * (limit - start)).Grown(skin)))
                if (shape.Sweep(piece, direction, limit, skin, out var candidate))
                    (found, impact, limit) = (true, candidate, candidate.Distance);
            if (found)
                return true;
        }
        return false;
    }

    public void CatchUp()
    {
        if (_moved.Count == 0)
            return;
        foreach (var collider in _moved)
        {
            collider.IsQueued = false;
            if (!collider.IsLive)
                continue;
            collider.Place();
            collider.Placements++;
            var entry = collider.Entry;
            if (!float.IsFinite(collider.Box.Min.X + collider.Box.Min.Y + collider.Box.Min.Z))
            {
                Remove(collider);
                continue;
            }
            if (!entry.InTree || !entry.Room.Holds(collider.Box.Grown(TouchTracker.ContactGap)))
            {
                entry.Room = collider.Box.Grown(entry.InTree ? RoomToMove : RoomAtRest);
                if (entry.InTree)
                    _tree.Update(entry);
                else
                    _tree.AddProxy(entry, active: false);
                entry.InTree = entry.NeedsPairs = true;
            }
            if (entry.NeedsPairs)
                Touches.LookAround(collider);
        }
        _moved.Clear();
    }

    private void Step()
    {
        for (var i = 0; i < Bodies.Count; i++)
            Bodies[i].Advance(this, Time.FixedDelta);
        Touches.Step();
    }

    private List<Collider> Along(Vector3 origin, Vector3 direction)
    {
        CatchUp();
        _found.Clear();
        _tree.Query(_found, (JVector)origin, (JVector)direction);
        return Unwrap();
    }

    private List<Collider> Unwrap()
    {
        _near.Clear();
        foreach (var entry in _found)
            _near.Add(((Collider.TreeEntry)entry).Collider);
        return _near;
    }
}
