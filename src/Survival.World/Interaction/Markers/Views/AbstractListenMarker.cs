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

/// <summary>A marker that the player's tap can hit while it is shown.</summary>
public abstract class AbstractListenMarker : AbstractSpriteMarker, IListen, IClick
{
    /// <summary>Generous, since the tap is aimed with a crosshair.</summary>
    private const float TapRadius = 0.45f;

    private Action? _onClick;

    protected AbstractListenMarker()
    {
        Head.SceneObject.Layer = Layers.Get("Marker");
        Head.Add(new SphereCollider { Radius = TapRadius, IsTrigger = true });
    }

    public virtual StateMarker GetState() => StateMarker.Initial;

    /// <summary>Tells the listener each time the marker moves between its idle look and its production.</summary>
    public virtual void ListenStateChange(Action<StateMarker>? onChange) { }

    public void Listen(Action? onClick) => _onClick = onClick;

    public void AddListen(Action onClick) => _onClick += onClick;

    public void Unlisten() => _onClick = null;

    public void Click(bool always)
    {
        if (IsShown || always)
            _onClick?.Invoke();
    }

    /// <summary>
    /// Shows or hides the marker and tells which. The view point is where the marker lies on the screen (0 to 1
    /// across, depth kept); the views turn to the camera by themselves, so the directions are only told.
    /// </summary>
    public virtual bool PostLookAt(Vector3 direction, float sqrDistance, Vector3 forward, Vector3 viewPoint)
    {
        LookAt(sqrDistance);
        return IsShown;
    }
}
