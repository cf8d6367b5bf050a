using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A picture that stands in the world and fades in while the camera is within a band of distances.</summary>
public abstract class AbstractSpriteMarker : Component
{
    private const float FadeSeconds = 0.2f;

    private float _minSqrDistance;
    private float _maxSqrDistance;

    protected AbstractSpriteMarker()
    {
        SceneObject.Name = GetType().Name;
        Head.Transform.SetParent(Transform, false);
    }

    public bool IsShown { get; private set; }

    /// <summary>How much of the marker is seen now, while it fades in or out.</summary>
    public float Opacity => Head.Visible ? Head.Alpha : 0;

    /// <summary>How long a marker that comes into range waits before it fades in; it hides at once.</summary>
    protected virtual float ShowDelay => 0;

    /// <summary>Switched off while hidden, so that far markers cost nothing and catch no clicks.</summary>
    protected WorldCanvas Head { get; } =
        new WorldCanvas
        {
            MinZoom = 0.7f,
            MaxZoom = 1,
            Alpha = 0,
        }
            .ClickThrough()
            .Hidden();

    public Vector3 GetPivotPosition() => Head.Transform.Position;

    public void ChangeOn(bool on) => SceneObject.SetActive(on);

    public void SetDistance(float max, float min)
    {
        (_maxSqrDistance, _minSqrDistance) = (max * max, min * min);
        Show(false);
    }

    public bool IsNear(float sqrDistance) => sqrDistance < _maxSqrDistance && sqrDistance > _minSqrDistance;

    protected bool IsWithinRange(float sqrDistance) => sqrDistance < _maxSqrDistance;

    public virtual void LookAt(float sqrDistance) => Show(IsNear(sqrDistance));

    public void UnShow() => Show(false);

    protected void Show(bool on)
    {
        if (on == IsShown)
            return;
        IsShown = on;
        Head.Visible = true;
        Tween.Kill(Head);
        Head.FadeTo(on ? 1 : 0, FadeSeconds).SetDelay(on ? ShowDelay : 0).OnComplete(() => Head.Visible = IsShown);
    }

    protected override void OnDestroyed() => Tween.Kill(Head);
}
