using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Something in the world that the player's tap can work.</summary>
public interface IClick
{
    void Click(bool always);
}

/// <summary>Something whose click can be replaced.</summary>
public interface IListen
{
    void Listen(Action? onClick);
    void Unlisten();
}

/// <summary>Whether a station's icon is idle or shows its production.</summary>
public enum StateMarker
{
    Initial,
    Extended,
}

/// <summary>A marker that the player's tap can hit while it is shown; its head carries the icon.</summary>
public abstract class AbstractListenMarker : AbstractSpriteMarker, IListen, IClick
{
    /// <summary>Generous, since the tap is aimed with a crosshair.</summary>
    private const float TapRadius = 0.45f;

    protected readonly Transform _headTransform;
    protected Transform? _pivot;

    /// <summary>How long a station's icon waits before it starts to show.</summary>
    protected float _timer = 0.3f;

    private Action? _onClick;

    protected AbstractListenMarker()
    {
        Head.SceneObject.Layer = Layers.Get("Marker");
        Head.Add(new SphereCollider { Radius = TapRadius, IsTrigger = true });
        Head.Transform.SetParent(Transform, false);
        _headTransform = Head.Transform;
    }

    protected WorldCanvas Head { get; } = MakeHead(0.7f);

    /// <summary>The use key, worn under the icon by the one sign that the key works at the moment.</summary>
    protected KeyCap UseKey { get; } = new(Key.E);

    public bool KeyShown => UseKey.Visible;

    public void ShowKey(bool on) => UseKey.Visible = on;

    public virtual void Listen(Action? onClick) => _onClick = onClick;

    public virtual void Unlisten() => _onClick = null;

    public virtual void Click(bool always)
    {
        if ((_show || always) && _onClick is not null)
            _onClick();
    }

    public virtual StateMarker GetState() => StateMarker.Initial;

    public abstract void ListenStateChange(Action<StateMarker>? onChange);

    /// <summary>
    /// Shows or hides the marker and tells which. The view point is where the marker lies on the screen (0 to 1
    /// across, depth kept).
    /// </summary>
    public abstract bool PostLookAt(Vector3 direction, float sqrDistance, Vector3 forward, Vector3 viewPoint);

    public override void LookAt(Vector3 cameraDirection, Vector3 target)
    {
        var direction = GetPivotPosition() - target;
        PostLookAt(direction, direction.LengthSquared(), Vector3.Zero, Vector3.Zero);
    }

    public override Vector3 GetPivotPosition() => (_pivot ?? _headTransform).Position;

    public override void Show(bool on) => _show = on;

    public void AddListen(Action onClick) => _onClick += onClick;

    /// <summary>The view turns level towards the direction, and its head along it.</summary>
    protected void FaceDirection(Vector3 direction)
    {
        Face(Transform, direction with { Y = 0 });
        Face(_headTransform, direction);
    }
}
