using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A picture that stands in the world and shows while the camera is within a band of distances.</summary>
public abstract class AbstractSpriteMarker : Component
{
    protected float _minSqrDistance;
    protected float _maxSqrDistance;
    protected bool _show;

    protected AbstractSpriteMarker() => SceneObject.Name = GetType().Name;

    /// <summary>Whether the view is shown: the marker system hides a marker's dot while its icon shows.</summary>
    public bool IsShown => _show;

    public virtual bool IsNear(float sqrDistance) => sqrDistance < _maxSqrDistance && sqrDistance > _minSqrDistance;

    public abstract void SetMaterial(Material material);

    public abstract void LookAt(Vector3 cameraDirection, Vector3 target);

    public abstract Vector3 GetPivotPosition();

    public abstract void Show(bool on);

    public void ChangeOn(bool on) => SceneObject.SetActive(on);

    public void SetDistance(float max, float min)
    {
        _maxSqrDistance = max * max;
        _minSqrDistance = min * min;
        Show(false);
    }

    public void Init() => Show(false);

    public void UnShow()
    {
        if (!_show)
            return;
        _show = false;
        Show(false);
    }

    /// <summary>The head of a view: a picture in the world that keeps its size on screen and lets taps through.</summary>
    protected static WorldCanvas MakeHead(float minZoom) =>
        new WorldCanvas { MinZoom = minZoom, MaxZoom = 1 }.ClickThrough();

    /// <summary>Turns a transform to a direction; a direction of no length leaves it as it is.</summary>
    protected static void Face(Transform transform, Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-12f)
            transform.Forward = direction;
    }
}
