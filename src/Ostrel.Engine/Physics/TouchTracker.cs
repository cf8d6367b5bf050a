namespace Ostrel.Engine.Physics;

/// <summary>
/// Turns overlaps into enter, stay and exit calls. It watches only pairs that are near each other and that somebody
/// listens to, and tests a pair again only when one of the two has moved.
/// </summary>
internal sealed class TouchTracker(PhysicsWorld world)
{
    /// <summary>Solid colliders this close are in contact; characters and bodies come to rest within it.</summary>
    public const float ContactGap = 0.03f;

    private readonly List<Collider> _newcomers = [];
    private readonly List<ColliderGroup> _movedGroups = [];
    private readonly List<Collider> _others = [];
    private readonly List<Collider> _members = [];
    private readonly List<Pair> _pairs = [];
    private readonly Dictionary<(Collider, Collider), Pair> _known = [];
    private readonly List<(Pair Pair, Phase Phase)> _events = [];

    // A raft in flight meets new things and leaves others behind at every step, so the pairs it lets go are kept for
    // the next; only once the step's events have been told, since those may still name them.
    private readonly List<Pair> _released = [];
    private readonly Stack<Pair> _spare = [];

    // For this step, whether a group stands clear of a collider outside it, so that none of its colliders can touch it.
    private readonly Dictionary<(ColliderGroup, Collider), bool> _clear = [];
    private readonly List<Component> _listeners = [];

    // Most listeners hear only of a touch's start and end, so a touch going on is told only where one hears that; what
    // each kind of listener hears is found once.
    private readonly Dictionary<Type, (bool Trigger, bool Contact)> _hearsStay = [];

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void LookAround(Collider collider)
    {
        collider.Entry.NeedsPairs = false;
        if (!collider.Entry.AwaitsPairs)
            _newcomers.Add(collider);
        collider.Entry.AwaitsPairs = true;
    }

    /// <summary>A group that has left its room looks for what its colliders may now meet.</summary>
    public void LookAround(ColliderGroup group)
    {
        if (!_movedGroups.Contains(group))
            _movedGroups.Add(group);
    }

    /// <summary>Records a touch that happened between two steps, when a body bounced off or flew through.</summary>
    public void Report(Collider mover, Collider other, in Impact impact)
    {
        if (Watch(mover, other) is not { } pair)
            return;
        pair.Reported = true;
        pair.Point = impact.Point;
        pair.Normal = pair.A == mover ? impact.Normal : -impact.Normal;
    }

    public void Step()
    {
        world.CatchUp();
        _clear.Clear();
        foreach (var collider in _newcomers)
        {
            collider.Entry.AwaitsPairs = false;
            if (collider.Entry.InTree)
                foreach (var other in world.Near(collider.Entry.Room))
                    Watch(collider, other);
        }
        _newcomers.Clear();
        foreach (var group in _movedGroups)
            MeetNeighbours(group);
        _movedGroups.Clear();

        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (Update(pair))
                _pairs[kept++] = pair;
            else
            {
                _known.Remove((pair.A, pair.B));
                _released.Add(pair);
            }
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);

        foreach (var (pair, phase) in _events)
        {
            Tell(pair.A, new Contact(pair.B, pair.Point, pair.Normal), pair.IsTrigger, phase);
            Tell(pair.B, new Contact(pair.A, pair.Point, -pair.Normal), pair.IsTrigger, phase);
        }
        _events.Clear();
        foreach (var pair in _released)
            _spare.Push(pair.Release());
        _released.Clear();
    }

    /// <summary>Watches each of the group's colliders with whatever outside the group comes within its reach.</summary>
    private void MeetNeighbours(ColliderGroup group)
    {
        if (!group.InTree)
            return;
        _others.Clear();
        _others.AddRange(world.Near(group.Room, except: group));
        foreach (var other in _others)
        {
            _members.Clear();
            group.CollectUnplaced(other.Entry.Room.Grown(PhysicsWorld.GroupReach), _members);
            foreach (var member in _members)
                Watch(member, other);
        }
    }

    private Pair? Watch(Collider a, Collider b)
    {
        if (
            a.SceneObject == b.SceneObject
            || (a is not ConvexCollider && b is not ConvexCollider)
            || !a.TouchesLayers.Contains(b.SceneObject.Layer)
            || !b.TouchesLayers.Contains(a.SceneObject.Layer)
        )
            return null;
        var isTrigger = a.IsTrigger || b.IsTrigger;
        if (!Listens(a, isTrigger) && !Listens(b, isTrigger))
            return null;
        if (_known.TryGetValue((a, b), out var pair) || _known.TryGetValue((b, a), out pair))
            return pair;
        if (a.Body is { } body && body == b.Body)
            return null;
        pair = _spare.TryPop(out var spare) ? spare : new Pair();
        _ = a is ConvexCollider convex ? pair.Between(convex, b) : pair.Between((ConvexCollider)b, a);
        _known.Add((pair.A, pair.B), pair);
        _pairs.Add(pair);
        return pair;
    }

    /// <summary>Queues the pair's events; false when it need not be watched any more.</summary>
    private bool Update(Pair pair)
    {
        Collider a = pair.A,
            b = pair.B;
        // A raft's parts high above the ground are answered all at once, and are not even placed.
        if (!pair.Touching && !pair.Reported && Outside(a, b) is { } group && IsClear(group, a.Group is null ? a : b))
        {
            pair.Placements = -1;
            return a.Entry.InTree && b.Entry.InTree && group.Room.Overlaps((a.Group is null ? a : b).Entry.Room);
        }
        PhysicsWorld.Freshen(a);
        PhysicsWorld.Freshen(b);
        var isLive = a.Entry.InTree && b.Entry.InTree;
        var isTrigger = a.IsTrigger || b.IsTrigger;
        var placements = a.Placements + b.Placements;
        var moved = placements != pair.Placements;
        var touching = pair.Touching;
        if (!isLive || (pair.Touching && pair.IsTrigger != isTrigger))
            (touching, placements) = (false, -1);
        else if (pair.Reported)
            (touching, placements) = (true, -1);
        else if (moved)
            touching = Test(pair, isTrigger);
        (pair.Placements, pair.Reported) = (placements, false);

        if (touching && !pair.Touching)
        {
            pair.IsTrigger = isTrigger;
            _events.Add((pair, Phase.Enter));
        }
        if (touching ? HearsStay(pair) : pair.Touching)
            _events.Add((pair, touching ? Phase.Stay : Phase.Exit));
        pair.Touching = touching;
        return touching || (isLive && (!moved || a.Entry.Room.Overlaps(b.Entry.Room)));
    }

    /// <summary>The group of one side, when the other is not in it.</summary>
    private static ColliderGroup? Outside(Collider a, Collider b) =>
        a.Group == b.Group ? null
        : a.Group is null ? b.Group
        : b.Group is null ? a.Group
        : null;

    private bool IsClear(ColliderGroup group, Collider other)
    {
        if (_clear.TryGetValue((group, other), out var clear))
            return clear;
        var hull = group.Hull;
        clear = !hull.Box3.Grown(ContactGap).Overlaps(other.Box) || !world.Overlaps(hull, other, ContactGap);
        _clear[(group, other)] = clear;
        return clear;
    }

    private bool Test(Pair pair, bool isTrigger)
    {
        var slack = isTrigger ? 0 : ContactGap;
        var shape = pair.A.Shape;
        var box = pair.A.Box.Grown(slack);
        if (!box.Overlaps(pair.B.Box) || !world.Overlaps(shape, pair.B, slack))
            return false;
        if (isTrigger)
            return true;

        (pair.Point, pair.Normal) = (shape.Center, Vector3.UnitY);
        var least = float.MaxValue;
        foreach (var piece in world.Pieces(pair.B, box))
            if (shape.Gap(piece, out var point, out var normal) is var gap && gap < least)
                (least, pair.Point, pair.Normal) = (gap, point, normal);
        return true;
    }

    /// <summary>Whether a listener on either side hears of the pair's touch going on, found again when a side's components change.</summary>
    private bool HearsStay(Pair pair)
    {
        var (a, b) = (pair.A, pair.B);
        var hearing = new Hearing(
            a.SceneObject.Components,
            a.Body?.SceneObject.Components,
            b.SceneObject.Components,
            b.Body?.SceneObject.Components,
            pair.IsTrigger
        );
        if (pair.Hearing != hearing)
            (pair.Hearing, pair.HearsStay) = (hearing, HearsStay(a, pair.IsTrigger) || HearsStay(b, pair.IsTrigger));
        return pair.HearsStay;
    }

    private bool HearsStay(Collider collider, bool isTrigger) =>
        HearsStay(collider.SceneObject, isTrigger)
        || (collider.Body is { } body && HearsStay(body.SceneObject, isTrigger));

    private bool HearsStay(SceneObject target, bool isTrigger)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (isTrigger ? component is not ITriggerListener : component is not IContactListener)
                continue;
            var type = component.GetType();
            if (!_hearsStay.TryGetValue(type, out var hears))
                _hearsStay[type] = hears = (
                    Implements(type, typeof(ITriggerListener), nameof(ITriggerListener.OnTriggerStay)),
                    Implements(type, typeof(IContactListener), nameof(IContactListener.OnContactStay))
                );
            if (isTrigger ? hears.Trigger : hears.Contact)
                return true;
        }
        return false;
    }

    /// <summary>Whether the type has a method of its own, or of a base, in place of the listener's empty one.</summary>
    private static bool Implements(Type type, Type listener, string method)
    {
        if (!listener.IsAssignableFrom(type))
            return false;
        var map = type.GetInterfaceMap(listener);
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
            if (map.InterfaceMethods[i].Name == method)
                return map.TargetMethods[i].DeclaringType != listener;
        return true;
    }

    private static bool Listens(Collider collider, bool isTrigger) =>
        Listens(collider.SceneObject, isTrigger) || (collider.Body is { } body && Listens(body.SceneObject, isTrigger));

    private static bool Listens(SceneObject target, bool isTrigger) =>
        isTrigger ? target.Get<ITriggerListener>() is not null : target.Get<IContactListener>() is not null;

    private void Tell(Collider own, Contact contact, bool isTrigger, Phase phase)
    {
        // An earlier listener of this step may have switched either side off.
        if (!own.IsLive || (phase != Phase.Exit && !contact.Collider.IsLive))
            return;
        _listeners.Clear();
        Gather(own.SceneObject);
        if (own.Body is { } body && body.SceneObject != own.SceneObject)
            Gather(body.SceneObject);

        foreach (var listener in _listeners)
        {
            try
            {
                if (listener.IsActiveAndEnabled)
                    Call(listener, contact, isTrigger, phase);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void Gather(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITriggerListener or IContactListener)
                _listeners.Add(components[i]);
    }

    private static void Call(Component listener, Contact contact, bool isTrigger, Phase phase)
    {
        switch (listener, phase)
        {
            case (ITriggerListener target, Phase.Enter) when isTrigger:
                target.OnTriggerEnter(contact.Collider);
                break;
            case (ITriggerListener target, Phase.Stay) when isTrigger:
                target.OnTriggerStay(contact.Collider);
                break;
            case (ITriggerListener target, Phase.Exit) when isTrigger:
                target.OnTriggerExit(contact.Collider);
                break;
            case (IContactListener target, Phase.Enter) when !isTrigger:
                target.OnContactEnter(contact);
                break;
            case (IContactListener target, Phase.Stay) when !isTrigger:
                target.OnContactStay(contact);
                break;
            case (IContactListener target, Phase.Exit) when !isTrigger:
                target.OnContactExit(contact);
                break;
        }
    }

    /// <summary>The components of both sides and their bodies, by identity, which a side's are while none is added or removed.</summary>
    private readonly record struct Hearing(object? A, object? BodyOfA, object? B, object? BodyOfB, bool IsTrigger);

    private sealed class Pair
    {
        private ConvexCollider? _a;
        private Collider? _b;
        public bool Touching,
            IsTrigger,
            Reported;
        public int Placements = -1;
        public Vector3 Point,
            Normal;

        // What its sides' listeners were when it was found whether one hears of a touch going on.
        public Hearing? Hearing;
        public bool HearsStay;

        public ConvexCollider A => _a ?? throw new InvalidOperationException("A pair let go has no sides.");
        public Collider B => _b ?? throw new InvalidOperationException("A pair let go has no sides.");

        public Pair Between(ConvexCollider a, Collider b)
        {
            (_a, _b) = (a, b);
            return this;
        }

        /// <summary>Forgets both sides and all that was found, for another pair.</summary>
        public Pair Release()
        {
            (_a, _b) = (null, null);
            (Touching, IsTrigger, Reported, Placements, Point, Normal) = (false, false, false, -1, default, default);
            (Hearing, HearsStay) = (null, false);
            return this;
        }
    }
}
