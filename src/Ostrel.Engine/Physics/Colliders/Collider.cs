using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrel.Engine.Physics;

/// <summary>A shape that queries can hit and that reports triggers and contacts to its object's listeners.</summary>
public abstract class Collider : Component
{
    private PhysicsWorld? _world;
    private bool _isTrigger;
    private Transform? _followed;

    protected Collider() => Entry = new TreeEntry(this);

    /// <summary>A trigger blocks nothing; it only reports what overlaps it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            Invalidate();
        }
    }

    /// <summary>
    /// The layers whose colliders this one is told of touching. A trigger that rides along with many colliders it does
    /// not care for leaves their layers out, and the pairs are never watched.
    /// </summary>
    public LayerMask TouchesLayers { get; set; } = LayerMask.All;

    /// <summary>The rigid body on this object or its nearest ancestor.</summary>
    public RigidBody? Body => SceneObject.GetInParents<RigidBody>();

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Place();
            return new Bounds((Box.Min + Box.Max) / 2, Box.Max - Box.Min);
        }
    }

    internal TreeEntry Entry { get; }

    /// <summary>The colliders under the same carrier, with which this one is kept, if any.</summary>
    internal ColliderGroup? Group;
    internal Aabb Box;
    internal bool IsQueued;
    internal bool IsLive => _world is not null;

    /// <summary>Counts the times the shape was placed, so that a pair at rest need not be tested again.</summary>
    internal int Placements;

    /// <summary>Casts a ray against this collider alone, enabled or not.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float distance = float.PositiveInfinity)
    {
        Place();
        var found = Raycast(ray.Origin, ray.Direction, distance, out var impact);
        hit = found ? new RayHit(this, impact.Point, impact.Normal, impact.Distance) : default;
        return found;
    }

    /// <summary>A new listener has to hear of what its colliders already touch.</summary>
    internal static void OnListenerAdded(SceneObject owner)
    {
        foreach (
            var collider in owner.Get<RigidBody>() is null
                ? owner.GetAll<Collider>()
                : owner.GetAllInChildren<Collider>()
        )
            collider.Invalidate();
    }

    /// <summary>Works out the world-space shape and <see cref="Box"/> from the transform.</summary>
    internal abstract void Place();

    /// <summary>Adds the convex pieces that may reach into a world-space box.</summary>
    internal abstract void Collect(in Aabb box, List<Convex> into);

    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float length, out Impact impact);

    /// <summary>How deep a point lies under a surface that is solid beneath; 0 for every other shape.</summary>
    internal virtual float Buries(Vector3 point) => 0;

    /// <summary>Has the shape placed again and its pairs looked up again.</summary>
    internal void Invalidate()
    {
        Entry.NeedsPairs = true;
        OnMoved();
    }

    protected override void OnEnabled()
    {
        _world = PhysicsWorld.Current;
        Transform.Changed += OnMoved;
        Invalidate();
    }

    protected override void OnDisabled()
    {
        Transform.Changed -= OnMoved;
        Follow(null);
        _world?.Remove(this);
        _world = null;
    }

    /// <summary>Hears the moves of a carrier above it as its own: for one that is not kept with the carrier's group.</summary>
    internal void Follow(Transform? carrier)
    {
        if (carrier == _followed)
            return;
        if (_followed is not null)
            _followed.Changed -= OnMoved;
        _followed = carrier;
        if (carrier is not null)
            carrier.Changed += OnMoved;
    }

    private void OnMoved()
    {
        if (!IsQueued)
            _world?.Queue(this);
    }

    /// <summary>The collider's place in the broad phase: a box with room to move in.</summary>
    internal sealed class TreeEntry(Collider collider) : IDynamicTreeProxy
    {
        public readonly Collider Collider = collider;
        public Aabb Room;

        /// <summary>In a group, the room in the carrier's space, where the group's own tree keeps it.</summary>
        public Aabb LocalRoom;

        /// <summary>In a group, the count of the carrier's placements under which the shape was last placed.</summary>
        public int PlacedAt;
        public bool InTree,
            NeedsPairs,
            AwaitsPairs;

        public int NodePtr { get; set; }
        public int SetIndex { get; set; } = -1;
        public JVector Velocity => default;
        public JBoundingBox WorldBoundingBox =>
            Collider.Group is null ? new(Room.Min, Room.Max) : new(LocalRoom.Min, LocalRoom.Max);
    }
}
