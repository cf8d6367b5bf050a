namespace Survival.Ui;

/// <summary>Drifts a cloud over the map, again and again.</summary>
public sealed class MapCloud(float duration, float length = 50) : Component
{
    private float _zStart;
    private float _since;

    protected override void OnEnabled() => (_zStart, _since) = (Transform.LocalPosition.Z, Time.Now);

    protected override void OnUpdate() =>
        Transform.LocalPosition = Transform.LocalPosition with
        {
            Z = _zStart + (Time.Now - _since) / duration % 1 * length,
        };

    protected override void OnDisabled() => Transform.LocalPosition = Transform.LocalPosition with { Z = _zStart };
}

/// <summary>A ring that keeps spreading from the chosen place of the map.</summary>
public sealed class MapSelectionCircle(float duration, float scale = 0.9f) : Component
{
    private const float Widest = 6;

    private float _since;

    protected override void OnEnabled() => _since = Time.Now;

    protected override void OnUpdate() =>
        Transform.LocalScale = new Vector3(float.Lerp(scale, Widest, (Time.Now - _since) / duration % 1));
}

/// <summary>Pans the map's camera, keeping it inside a box.</summary>
public sealed class MapPanView(Bounds bounds, float velocity) : Component
{
    public void Move(Vector3 delta, Transform dummy) =>
        dummy.Position = Vector3.Clamp(
            dummy.Position + Vector3.Transform(delta * velocity, dummy.Rotation),
            bounds.Min,
            bounds.Max
        );
}
