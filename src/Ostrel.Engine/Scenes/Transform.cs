namespace Ostrel.Engine.Scenes;

/// <summary>Where a scene object is, and its place in the hierarchy.</summary>
public sealed class Transform
{
    private Matrix4x4 _toWorld = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    private bool _isStale;
    private bool _isCarrier;

    // How many times the world placement has been worked out, and the parent's count when it last was: a transform
    // under a carrier learns so that it has been carried, without being told.
    private int _placements;
    private int _parentPlacements;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>Raised when the world placement changes, and not again until it has been read.</summary>
    public event Action? Changed;

    /// <summary>How many times its own placement or its parent has changed: what it carries counts these up to its root.</summary>
    public int Changes { get; private set; }

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildArray;

    public Vector3 LocalPosition
    {
        get;
        set => Move(ref field, value);
    }
    public Quaternion LocalRotation
    {
        get;
        set => Move(ref field, value);
    } = Quaternion.Identity;
    public Vector3 LocalScale
    {
        get;
        set => Move(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Matrix4x4 LocalToWorld => Fresh()._toWorld;
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Fresh()._toWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);
    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Forward
    {
        get => TransformDirection(Vector3.UnitZ);
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>
    /// Set on the root of something that moves as one, such as a raft's built parts: a move of it, or of what carries
    /// it, is not walked down to its descendants, which work out where they are when next read. Only a move within it
    /// is told to the descendants it moves.
    /// </summary>
    internal bool IsCarrier
    {
        get => _isCarrier;
        set
        {
            if (value == _isCarrier)
                return;
            _isCarrier = value;
            // Whoever followed the descendants' moves one by one, or left it to the carrier, looks again.
            foreach (var child in ChildArray)
                child.MarkStale();
        }
    }

    /// <summary>The nearest carrier at or above this transform.</summary>
    internal Transform? Carrier
    {
        get
        {
            for (var at = this; at is not null; at = at.Parent)
                if (at._isCarrier)
                    return at;
            return null;
        }
    }

    // Replaced rather than changed, so that children may come and go while they are being walked.
    internal Transform[] ChildArray { get; private set; } = [];

    public Transform GetChild(int index) => ChildArray[index];

    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public void LookAt(Vector3 point) => Forward = point - Position;

    public void Rotate(Vector3 localAngles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(localAngles));

    /// <summary>Without a parent the object stays in its scene, as a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
            return;
        if (parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"'{SceneObject.Name}' cannot be put under itself.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Leave();
        Parent = parent;
        Changes++;
        if (parent is null)
            SceneObject.Scene?.AddRoot(SceneObject);
        else
            parent.SetChildren([.. parent.ChildArray, this]);
        MarkStale();
        if (keepWorldPlacement)
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
        foreach (var component in SceneObject.Components)
            component.OnParentChanged();
        SceneObject.Refresh(parent is null ? SceneObject.Scene : parent.SceneObject.Scene);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null || SceneObject.IsDestroyed)
            return;
        var others = Array.FindAll(Parent.ChildArray, child => child != this);
        index = Math.Clamp(index, 0, others.Length);
        if (Parent.ChildArray[index] != this)
            Parent.SetChildren([.. others[..index], this, .. others[index..]]);
    }

    internal void Leave()
    {
        if (Parent is null)
            SceneObject.Scene?.RemoveRoot(SceneObject);
        else
            Parent.SetChildren(Array.FindAll(Parent.ChildArray, child => child != this));
    }

    private void SetChildren(Transform[] children)
    {
        ChildArray = children;
        SceneObject.NotifyChildrenChanged();
    }

    private void Move<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        Changes++;
        MarkStale();
    }

    // A stale transform has only stale descendants up to the carriers below it, so the walk can stop at one.
    private void MarkStale()
    {
        if (_isStale)
            return;
        _isStale = true;
        if (!_isCarrier)
            foreach (var child in ChildArray)
                child.MarkStale();
        Changed?.Invoke();
    }

    private Transform Fresh()
    {
        var parent = Parent?.Fresh();
        if (!_isStale && (parent is null || parent._placements == _parentPlacements))
            return this;
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        (_toWorld, _rotation) = parent is not null
            ? (local * parent._toWorld, parent._rotation * LocalRotation)
            : (local, LocalRotation);
        _parentPlacements = parent?._placements ?? 0;
        _placements++;
        _isStale = false;
        return this;
    }
}
