using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrel.Engine.Physics;

/// <summary>The colliders of one run. Moves are only noted, and caught up with when somebody next asks.</summary>
internal sealed class PhysicsWorld
{
    internal const float RoomAtRest = 0.05f,
        RoomToMove = 0.6f;

    /// <summary>
    /// How far a collider of a group is looked around: the group looks again only once it has left its room, so its
    /// colliders watch what comes within twice the room that a collider of its own would have.
    /// </summary>
    internal const float GroupReach = 2 * RoomToMove;
    private const float Horizon = 5000,
        ShortRay = 12,
        SweepStretch = 4;

    private static readonly RunLocal<PhysicsWorld> s_current = new(() => new PhysicsWorld());

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<Collider> _moved = [];
    private readonly List<ColliderGroup> _movedGroups = [];
    private readonly List<ColliderGroup> _grownGroups = [];
    private readonly Dictionary<Transform, ColliderGroup> _groups = [];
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

    public void Queue(ColliderGroup group)
    {
        group.IsQueued = true;
        _movedGroups.Add(group);
    }

    public void Remove(Collider collider)
    {
        if (collider.Group is { } group)
        {
            collider.Group = null;
            group.Remove(collider);
            if (group.IsEmpty)
                Drop(group);
            return;
        }
        if (collider.Entry.InTree)
            _tree.RemoveProxy(collider.Entry);
        collider.Entry.InTree = false;
    }

    /// <summary>The colliders whose room meets a box, but those of one group. The list is reused by the next call.</summary>
    public List<Collider> Near(in Aabb box, ColliderGroup? except = null)
    {
        CatchUp();
        _found.Clear();
        _tree.Query(_found, new JBoundingBox(box.Min, box.Max));
        _near.Clear();
        foreach (var entry in _found)
            if (entry is Collider.TreeEntry own)
                _near.Add(own.Collider);
            else if (entry != except)
                ((ColliderGroup)entry).Collect(box, _near);
        return _near;
    }

    /// <summary>Places a collider of a group where its carrier now has it, if it has not been since.</summary>
    public static void Freshen(Collider collider) => collider.Group?.Freshen(collider);

    /// <param name="into">The list to fill, emptied first; a new one when none is given.</param>
    public List<Collider> Overlap(in Convex shape, QueryFilter filter, List<Collider>? into = null)
    {
        var result = into ?? [];
        result.Clear();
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
        if (_moved.Count == 0 && _movedGroups.Count == 0)
            return;
        foreach (var group in _movedGroups)
        {
            group.IsQueued = false;
            if (!group.IsEmpty && group.Place())
                _grownGroups.Add(group);
        }
        _movedGroups.Clear();
        foreach (var collider in _moved)
        {
            collider.IsQueued = false;
            if (!collider.IsLive)
                continue;
            var group = GroupOf(collider, out var carrier);
            collider.Follow(group is null ? carrier : null);
            if (group != collider.Group)
            {
                Remove(collider);
                collider.Group = group;
                collider.Entry.NeedsPairs = true;
            }
            collider.Place();
            collider.Placements++;
            var entry = collider.Entry;
            if (!float.IsFinite(collider.Box.Min.X + collider.Box.Min.Y + collider.Box.Min.Z))
            {
                Remove(collider);
                continue;
            }
            if (group is not null)
            {
                if (group.Keep(collider))
                    _grownGroups.Add(group);
            }
            else if (!entry.InTree || !entry.Room.Holds(collider.Box.Grown(TouchTracker.ContactGap)))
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
        foreach (var group in _grownGroups)
            Refit(group);
        _grownGroups.Clear();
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
        _near.Clear();
        foreach (var entry in _found)
            if (entry is Collider.TreeEntry own)
                _near.Add(own.Collider);
            else
                ((ColliderGroup)entry).Collect(origin, direction, _near);
        return _near;
    }

    /// <summary>
    /// The group of the carrier above a collider. A character carried by it walks about on it, and so keeps a place of
    /// its own, following the carrier's moves itself.
    /// </summary>
    private ColliderGroup? GroupOf(Collider collider, out Transform? carrier)
    {
        carrier = collider.Transform.Carrier;
        if (carrier is null || collider is CharacterBody)
            return null;
        if (!_groups.TryGetValue(carrier, out var group))
            _groups[carrier] = group = new ColliderGroup(this, carrier);
        return group;
    }

    /// <summary>Gives a group the room in the broad phase that its colliders now need, and has it look around.</summary>
    private void Refit(ColliderGroup group)
    {
        if (group.IsEmpty || _groups.GetValueOrDefault(group.Carrier) != group)
            return;
        var extent = group.Extent;
        if (group.InTree && group.Room.Holds(extent.Grown(TouchTracker.ContactGap)))
            return;
        group.Room = extent.Grown(group.InTree ? RoomToMove : RoomAtRest);
        if (group.InTree)
            _tree.Update(group);
        else
            _tree.AddProxy(group, active: false);
        group.InTree = true;
        Touches.LookAround(group);
    }

    // Only the carrier's current group is forgotten: a new one may already stand in for an emptied one.
    private void Drop(ColliderGroup group)
    {
        if (group.InTree)
            _tree.RemoveProxy(group);
        group.InTree = false;
        group.Dispose();
        if (_groups.GetValueOrDefault(group.Carrier) == group)
            _groups.Remove(group.Carrier);
    }
}
