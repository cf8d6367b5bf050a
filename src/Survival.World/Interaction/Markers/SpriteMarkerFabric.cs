namespace Survival.Interaction;

/// <summary>Makes the views of markers and stands them in the world.</summary>
public sealed class SpriteMarkerFabric
{
    public const string SequenceKind = "Sequence";
    public const string DropKind = "Drop";

    private const float PureDotNear = 1.3f;
    private const float TappableDotScale = 0.2f;
    private const float StationDotLift = 0.15f;

    public (SpriteMarker Icon, DotMarker Dot) Create(WinkMakerData data, Action? onClick)
    {
        var icon = PlaceIcon(new SpriteMarker(), data, data.Parent, onClick);
        // The dot marks the foot of the stick, or the icon itself when there is no stick.
        var at = data.IsStickOn ? data.Pivot : icon.GetPivotPosition();
        var dot = Place(new DotMarker(), data.Parent, at, WinkFabric.MAX, data.DistanceDotIcon);
        return (icon, dot);
    }

    public (StationMarker Icon, DotMarker Dot) CreateStation(WinkMakerData data, Action? onClick, string? kind)
    {
        var parent = data.Anchor ?? data.Parent;
        var icon = kind switch
        {
            SequenceKind => new StationSequenceMarker(),
            DropKind => new DropContainerMarker(),
            _ => new StationMarker(),
        };
        PlaceIcon(icon, data, parent, onClick);
        icon.SetColor(data.IconColor);
        icon.SetScale(data.Scale);
        var at = data.IsStickOn ? data.Pivot : icon.GetPivotPosition() + Vector3.Up * StationDotLift;
        var dot = Place(new DotMarker(), parent, at, WinkFabric.MIN, 0);
        dot.RimEnable(false);
        return (icon, dot);
    }

    public (DotListenMarker Tappable, DotMarker? Pure) CreateDot(WinkMakerData data, Action? onClick, bool withPure)
    {
        var tappable = Place(new DotListenMarker(), data.Parent, data.Pivot, data.DistanceDotIcon, 0);
        tappable.Transform.LocalScale = new Vector3(TappableDotScale);
        tappable.Listen(onClick);
        tappable.SetScaling(true);
        return (
            tappable,
            withPure
                ? Place(new DotMarker(isBeacon: true), data.Parent, data.Pivot, DotListenMarker.DISTANCE, PureDotNear)
                : null
        );
    }

    private static T PlaceIcon<T>(T icon, WinkMakerData data, Transform parent, Action? onClick)
        where T : IconMarker
    {
        Place(icon, parent, data.Pivot, data.DistanceDotIcon, 0);
        icon.SetIcon(data.Icon);
        icon.SetStickLength(data.StickLength, data.OnMinHeightStick);
        icon.SetStick(data.IsStickOn);
        icon.Listen(onClick);
        return icon;
    }

    private static T Place<T>(T view, Transform parent, Vector3 point, float max, float min)
        where T : AbstractSpriteMarker
    {
        view.Transform.Position = point;
        view.Transform.SetParent(parent, true);
        view.SetDistance(max, min);
        return view;
    }
}
