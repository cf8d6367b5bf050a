namespace Survival.Player;

/// <summary>
/// Throws the float of the fishing rod and follows its flight until it lands. It waits hidden until the rod's activity
/// throws; the game binds no such activity, so the rod acts as a melee weapon.
/// </summary>
public sealed class FishingDrawer : Component
{
    private const int IgnoredLayer = 29;
    private static readonly Vector3 ThrowDirection = new(0, 0, 0.5f);

    private Vector3 _velocity;
    private Action? _onCollide,
        _onMiss;

    /// <summary>How fast the float leaves the rod.</summary>
    public float Speed { get; set; } = 12;

    public float Gravity { get; set; } = 9.81f;

    public bool IsFlying { get; private set; }

    public void Drop(Transform tip, Quaternion cameraRotation, Action onCollide, Action onMiss)
    {
        (_onCollide, _onMiss) = (onCollide, onMiss);
        SceneObject.SetActive(true);
        (Transform.Position, Transform.Rotation) = (tip.Position, cameraRotation);
        _velocity = Speed * Vector3.Transform(ThrowDirection, cameraRotation);
        IsFlying = true;
    }

    public void Reset()
    {
        IsFlying = false;
        SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (!IsFlying)
            SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsFlying)
            return;
        _velocity += Vector3.Down * Gravity * Time.Delta;
        var step = _velocity * Time.Delta;
        var from = Transform.Position;
        if (
            step.LengthSquared() > 0
            && Collisions.Raycast(from, Vector3.Normalize(step), out var hit, step.Length(), ~(1 << IgnoredLayer))
        )
        {
            (Transform.Position, IsFlying) = (hit.Point, false);
            (hit.Object.Tag == "Water" ? _onCollide : _onMiss)?.Invoke();
            return;
        }
        Transform.Position = from + step;
    }
}
