using Survival.Core;

namespace Survival.Interaction;

/// <summary>Makes the views of markers and stands them in the world.</summary>
public sealed class SpriteMarkerFabric
{
    public const string SequenceKind = "Sequence";
    public const string DropKind = "Drop";

    private const float PureDotNear = 1.3f;
    private const float TappableDotScale = 0.2f;
    private const float StationDotLift = 0.15f;
    private const float GroundCastHeight = 100;

    /// <summary>A sprite icon and its dot; both start put out unless <paramref name="isOn"/>.</summary>
    public (SpriteMarker Icon, DotMarker Dot) Create(WinkMakerData data, Action? onClick, bool isOn)
    {
        var (pivot, length) = Stand(data);
        var icon = PlaceIcon(new SpriteMarker(), data, data.Parent, pivot, length, onClick, isOn);
        // The dot marks the foot of the stick, or the icon itself when there is no stick.
        var at = data.IsStickOn ? pivot : icon.GetPivotPosition();
        var dot = Place(new DotMarker(), data.Parent, at, WinkFabric.MAX, data.DistanceDotIcon, isOn);
        return (icon, dot);
    }

    public (StationMarker Icon, DotMarker Dot) CreateStation(
        WinkMakerData data,
        Action? onClick,
        bool isOn,
        string? kind
    )
    {
        var parent = data.Anchor ?? data.Parent;
        var (pivot, length) = Stand(data);
        var icon = kind switch
        {
            SequenceKind => new StationSequenceMarker(),
            DropKind => new DropContainerMarker(),
            _ => new StationMarker(),
        };
        PlaceIcon(icon, data, parent, pivot, length, onClick, isOn);
        icon.SetColor(data.IconColor);
        icon.SetScale(data.Scale);
        var at = data.IsStickOn ? pivot : icon.GetPivotPosition() + Vector3.Up * StationDotLift;
        var dot = Place(new DotMarker(), parent, at, WinkFabric.MIN, 0, isOn);
        dot.RimEnable(false);
        return (icon, dot);
    }

    public (DotListenMarker Tappable, DotMarker? Pure) CreateDot(
        WinkMakerData data,
        Action? onClick,
        bool isOn,
        bool withPure
    )
    {
        var (pivot, _) = Stand(data);
        var tappable = Place(
            new DotListenMarker(),
            data.Parent,
            pivot,
            data.DistanceDotIcon,
            data.MinDistanceDotIcon,
            isOn
        );
        tappable.Transform.LocalScale = new Vector3(TappableDotScale);
        tappable.Listen(onClick);
        var pure = withPure
            ? Place(new DotMarker(isBeacon: true), data.Parent, pivot, DotListenMarker.DISTANCE, PureDotNear, true)
            : null;
        tappable.SetScaling(true);
        return (tappable, pure);
    }

    /// <summary>
    /// Where the views stand (on the ground under the pivot when the data asks for the cast) and how long the
    /// icon's stick is: the data's height, or from the pivot up to its height above the ground.
    /// </summary>
    private static (Vector3 Pivot, float Length) Stand(WinkMakerData data)
    {
        var pivot = data.Pivot;
        Vector3? ground = null;
        if (data.IsCastToGetPivot && PointOnLayer.Get(pivot.X, pivot.Z, GroundCastHeight, data.Layer) is { } hit)
            pivot = (ground = hit).Value;
        float length = data.IsAnchorHeight
            ? (data.LayerPoint?.Y ?? ground?.Y ?? 0) + data.AnchorHeight - pivot.Y
            : data.Height;
        return (pivot, length);
    }

    private static T PlaceIcon<T>(
        T icon,
        WinkMakerData data,
        Transform parent,
        Vector3 pivot,
        float length,
        Action? onClick,
        bool isOn
    )
        where T : IconMarker
    {
        Place(icon, parent, pivot, data.DistanceDotIcon, 0, isOn);
        icon.SetIcon(data.Icon ?? MarkerSettings.DefaultIcon);
        icon.Listen(onClick);
        icon.SetStickLength(length, data.OnMinHeightStick);
        icon.SetStick(data.IsStickOn);
        return icon;
    }

    private static T Place<T>(T view, Transform parent, Vector3 point, float max, float min, bool isOn)
        where T : AbstractSpriteMarker
    {
        view.Transform.Position = point;
        view.Transform.SetParent(parent, true);
        view.SetDistance(max, min);
        if (!isOn)
            view.ChangeOn(false);
        return view;
    }
}
