using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrel.Engine.Physics;

/// <summary>
/// The colliders under a carrier (see <see cref="Transform.IsCarrier"/>), kept in the carrier's own space under one
/// entry of the world's broad phase. When the carrier moves only that entry follows; each collider's shape is placed
/// again when somebody next meets it.
/// </summary>
internal sealed class ColliderGroup : IDynamicTreeProxy
{
    private readonly PhysicsWorld _world;
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<IDynamicTreeProxy> _found = [];
    private Aabb _extent;
    private int _count;

    public ColliderGroup(PhysicsWorld world, Transform carrier)
    {
        (_world, Carrier) = (world, carrier);
        carrier.Changed += OnMoved;
        Place();
    }

    public Transform Carrier { get; }

    /// <summary>The room in the world, with room to move in, that the world's broad phase keeps.</summary>
    public Aabb Room;
    public bool InTree,
        IsQueued;

    /// <summary>Counts the carrier's placements; a collider placed under an earlier count is placed again when met.</summary>
    public int Placements;
    public Matrix4x4 ToWorld = Matrix4x4.Identity,
        FromWorld = Matrix4x4.Identity;

    public bool IsEmpty => _count == 0;
    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => default;
    public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);

    /// <summary>The box around every collider of the group, in the world, where it stood when last placed.</summary>
    public Aabb Extent => _extent.Transformed(ToWorld);

    /// <summary>The box around every collider of the group, turned with the carrier, as a shape to test others with.</summary>
    public Convex Hull
    {
        get
        {
            var half = (_extent.Max - _extent.Min) / 2;
            return Convex.Box(
                Vector3.Transform((_extent.Min + _extent.Max) / 2, ToWorld),
                Vector3.TransformNormal(new Vector3(half.X, 0, 0), ToWorld),
                Vector3.TransformNormal(new Vector3(0, half.Y, 0), ToWorld),
                Vector3.TransformNormal(new Vector3(0, 0, half.Z), ToWorld)
            );
        }
    }

    /// <summary>Takes the carrier's placement; true when the group has left its room.</summary>
    public bool Place()
    {
        ToWorld = Carrier.LocalToWorld;
        FromWorld = Matrix4x4.Invert(ToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        Placements++;
        return !InTree || !Room.Holds(Extent.Grown(TouchTracker.ContactGap));
    }

    /// <summary>Keeps a collider just placed where it now stands; true when the group's extent grew.</summary>
    public bool Keep(Collider collider)
    {
        var entry = collider.Entry;
        entry.PlacedAt = Placements;
        entry.Room = collider.Box.Grown(PhysicsWorld.GroupReach);
        var local = collider.Box.Transformed(FromWorld);
        if (!entry.InTree || !entry.LocalRoom.Holds(local.Grown(TouchTracker.ContactGap)))
        {
            entry.LocalRoom = local.Grown(entry.InTree ? PhysicsWorld.RoomToMove : PhysicsWorld.RoomAtRest);
            if (entry.InTree)
                _tree.Update(entry);
            else
            {
                _tree.AddProxy(entry, active: false);
                _count++;
                entry.InTree = entry.NeedsPairs = true;
            }
        }
        var grown = _count == 1 ? entry.LocalRoom : _extent.Joined(entry.LocalRoom);
        var grew = _count == 1 || !_extent.Holds(grown);
        _extent = grown;
        return grew;
    }

    public void Remove(Collider collider)
    {
        if (!collider.Entry.InTree)
            return;
        _tree.RemoveProxy(collider.Entry);
        collider.Entry.InTree = false;
        _count--;
    }

    /// <summary>Places a collider of the group again if the carrier has moved since it was last placed.</summary>
    public void Freshen(Collider collider)
    {
        if (collider.Entry.PlacedAt == Placements || !collider.Entry.InTree)
            return;
        collider.Place();
        collider.Placements++;
        collider.Entry.PlacedAt = Placements;
        collider.Entry.Room = collider.Box.Grown(PhysicsWorld.GroupReach);
    }

    /// <summary>Adds the group's colliders whose room may meet a world-space box, placed where they now are.</summary>
    public void Collect(in Aabb box, List<Collider> into)
    {
        Find(box);
        Add(into);
    }

    /// <summary>
    /// Adds the group's colliders whose room, carried where the carrier now stands, meets a world-space box. They are
    /// not placed, so that a look around the whole group costs no more than the look.
    /// </summary>
    public void CollectUnplaced(in Aabb box, List<Collider> into)
    {
        Find(box);
        foreach (var entry in _found)
        {
            var member = (Collider.TreeEntry)entry;
            if (member.LocalRoom.Transformed(ToWorld).Overlaps(box))
                into.Add(member.Collider);
        }
    }

    private void Find(in Aabb box)
    {
        var local = box.Transformed(FromWorld);
        _found.Clear();
        _tree.Query(_found, new JBoundingBox(local.Min, local.Max));
    }

    /// <summary>Adds the group's colliders whose room a ray may cross, placed where they now are.</summary>
    public void Collect(Vector3 origin, Vector3 direction, List<Collider> into)
    {
        _found.Clear();
        _tree.Query(
            _found,
            (JVector)Vector3.Transform(origin, FromWorld),
            (JVector)Vector3.TransformNormal(direction, FromWorld)
        );
        Add(into);
    }

    public void Dispose() => Carrier.Changed -= OnMoved;

    private void Add(List<Collider> into)
    {
        foreach (var entry in _found)
        {
            var collider = ((Collider.TreeEntry)entry).Collider;
            Freshen(collider);
            into.Add(collider);
        }
    }

    private void OnMoved()
    {
        if (!IsQueued)
            _world.Queue(this);
    }
}
