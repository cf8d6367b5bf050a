using Survival.Core;

namespace Survival.Interaction;

/// <summary>Where the views of one marker stand, and how far they are seen.</summary>
public sealed record WinkMakerData(Transform Parent, Vector3 Pivot, float StickLength)
{
    private const float GroundProbeHeight = 100;

    /// <summary>When set, a station's icon is attached to this instead of the parent.</summary>
    public Transform? Anchor { get; init; }
    public float Scale { get; init; } = 1;
    public bool IsStickOn { get; init; }
    public bool OnMinHeightStick { get; init; }
    public string Icon { get; init; } = MarkerSettings.DefaultIcon;
    public Color IconColor { get; init; } = Color.White;
    public float DistanceDotIcon { get; init; }

    /// <summary>The object's own tuning when it has some, otherwise what the caller asked for.</summary>
    public static WinkMakerData For(SceneObject root, MarkerSettings settings, bool stickOn, float height)
    {
        var data =
            root.Get<WinkMarkerComponent>()?.GetMarkerData(settings.LayerPoint)
            ?? new WinkMakerData(
                root.Transform,
                settings.LayerPoint ?? OnGround(root.Transform.Position, 1 << Layers.Default),
                height
            )
            {
                IsStickOn = stickOn,
                OnMinHeightStick = settings.OnMinHeightStick,
            };
        return data with
        {
            Icon = settings.Icon ?? MarkerSettings.DefaultIcon,
            IconColor = settings.IconColor,
            DistanceDotIcon = settings.Distance > 0 ? settings.Distance : WinkFabric.MIN,
        };
    }

    public static Vector3 OnGround(Vector3 point, int layerMask) =>
        PointOnLayer.Get(point.X, point.Z, GroundProbeHeight, layerMask) ?? point;
}
