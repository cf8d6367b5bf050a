/*
 * Builds the in-world views for icons, station markers and tappable dots from templates. The
 * methods that take a WinkMakerData first settle the pivot through GetPivot, then use the generic
 * Create, which instantiates, scales, parents and places a view, sets its distances and switches
 * it on or off. Afterwards they add what differs, such as the icon, click handler, stick length or
 * see-through mode. When the data wants no stick, the dot is then moved by the pivot position the
 * marker reports. No view is kept here; they go back to the caller.
 */
using Survival.Core;
using Survival.Player;

namespace Survival.Interaction;

/// <summary>Makes the views of markers from their templates and stands them in the world.</summary>
public sealed class SpriteMarkerFabric(
    Template<StationSequenceMarker> stationSequenceMarker,
    Template<StationMarker> stationMarker,
    Template<DropContainerMarker> dropContainerMarker,
    Template<SpriteMarker> spriteMarker,
    Template<DotMarker> dotMarker,
    Template<DotListenMarker> dotListenMarker,
    MarkerSettingsData markerSettingsData,
    Movement movement
)
{
    public const string SequenceKind = "Sequence";
    public const string DropKind = "Drop";

    private const float GroundCastHeight = 100;

    private readonly Template<StationSequenceMarker> _stationSequenceMarker = stationSequenceMarker;
    private readonly Template<StationMarker> _stationMarker = stationMarker;
    private readonly Template<DropContainerMarker> _dropContainerMarker = dropContainerMarker;
    private readonly Template<SpriteMarker> _spriteMarker = spriteMarker;
    private readonly Template<DotMarker> _dotMarker = dotMarker;
    private readonly Template<DotListenMarker> _dotListenMarker = dotListenMarker;
    private readonly MarkerSettingsData _markerSettingsData = markerSettingsData;
    private readonly Movement _movement = movement;

    public T Create<T>(
        Template<T> template,
        Transform parent,
        Vector3 point,
        float min,
        float max,
        bool isOn,
        bool isTransparent,
        float scale,
        bool isWorldPosition
    )
        where T : AbstractSpriteMarker
    {
        var view = template.Instantiate();
        view.Transform.LocalScale = new Vector3(scale);
        view.Transform.SetParent(parent, isWorldPosition);
        // Set after SetParent, so the view ends at the point whichever way isWorldPosition made
        // the parenting treat its old position.
        view.Transform.Position = point;
        view.SetDistance(max, min);
        if (isOn)
            view.LookAt(_movement.CameraForward, _movement.CameraPosition);
        else
            view.ChangeOn(false);
        if (isTransparent)
            view.SetMaterial(_markerSettingsData.Transparent);
        return view;
    }

    /// <summary>A sprite icon and its dot; both start put out unless <paramref name="isOn"/>.</summary>
    public void Create(WinkMakerData data, Action? onClick, out SpriteMarker icon, out DotMarker dot, bool isOn)
    {
        var (pivot, ground) = GetPivot(data);
        // Icon and dot split the range at DistanceDotIcon: with 15, the icon has 0 to 15 and the
        // dot 15 to WinkFabric.MAX, so one takes over from the other.
        icon = Create(_spriteMarker, data.Parent, pivot, 0, data.DistanceDotIcon, isOn, data.IsNotAbowe, 1, true);
        icon.SetIcon(data.Icon ?? MarkerSettings.DefaultIcon);
        icon.Listen(onClick);
        // Under IsAnchorHeight the length is a base height plus AnchorHeight minus the pivot's Y,
        // the base being LayerPoint, else the ground hit, else 0: LayerPoint at 5, AnchorHeight 3
        // and pivot at 6 give 2. With a hit and no LayerPoint, base and pivot cancel and
        // AnchorHeight is left.
        icon.SetStickLength(StickLength(data, pivot, ground), data.OnMinHeightStick);
        dot = Create(_dotMarker, data.Parent, pivot, data.DistanceDotIcon, WinkFabric.MAX, isOn, false, 0.2f, true);
        dot.SetThrough(!data.IsNotAbowe);
        if (!data.IsStickOn)
        {
            icon.SetStick(false);
            dot.Transform.Position = icon.GetPivotPosition();
        }
    }

    public void CreateStation(
        WinkMakerData data,
        Action? onClick,
        out StationMarker icon,
        out DotMarker dot,
        bool isOn,
        string? kind
    )
    {
        // The views hang on the anchor if there is one, but the pivot comes from the data either
        // way.
        var parent = data.Anchor ?? data.Parent;
        var (pivot, ground) = GetPivot(data);
        icon = Create(GetPrefab(kind), parent, pivot, 0, data.DistanceDotIcon, isOn, false, 1, true);
        icon.SetIcon(data.Icon ?? MarkerSettings.DefaultIcon);
        icon.SetColor(data.IconColor);
        icon.Listen(onClick);
        icon.SetStickLength(StickLength(data, pivot, ground), data.OnMinHeightStick);
        icon.SetScale(data.Scale);
        // Unlike the plain icon and dot, these two overlap: the dot has 0 to 4 and the icon starts
        // from 0 as well, so up close both are in range.
        dot = Create(_dotMarker, parent, pivot, 0, 4, isOn, true, 0.1f, true);
        dot.SetThrough(false);
        dot.RimEnable(false);
        if (!data.IsStickOn)
        {
            icon.SetStick(false);
            dot.Transform.Position = icon.GetPivotPosition() + Vector3.Up * 0.15f;
        }
    }

    /// <summary>A dot that can be tapped, and with <paramref name="withPure"/> one beside it that is seen from afar.</summary>
    public void CreateDot(
        WinkMakerData data,
        Action? onClick,
        out DotListenMarker tappable,
        out DotListenMarker? pure,
        bool isOn,
        bool withPure
    )
    {
        var (pivot, _) = GetPivot(data);
        tappable = Create(
            _dotListenMarker,
            data.Parent,
            pivot,
            data.MinDistanceDotIcon,
            data.DistanceDotIcon,
            isOn,
            false,
            0.2f,
            false
        );
        tappable.Transform.Position = pivot;
        tappable.SetThrough(!data.IsNotAbowe);
        if (!data.IsStickOn)
            tappable.Transform.Position = tappable.GetPivotPosition();
        tappable.Listen(onClick);
        pure = null;
        if (withPure)
        {
            // The second dot gets no click handler and is created on, whatever isOn says; its
            // range is fixed, not read from the data.
            CreatePureDot(data.Parent.SceneObject, pivot, out pure);
            if (!data.IsStickOn)
                pure.Transform.Position = tappable.GetPivotPosition();
        }
        tappable.SetScaling(true);
    }

    /// <summary>A dot that cannot be tapped, seen from 1.3 to 71 m and keeping its size on screen.</summary>
    public void CreatePureDot(SceneObject target, Vector3 point, out DotListenMarker dot)
    {
        dot = Create(
            _dotListenMarker,
            target.Transform,
            point,
            1.3f,
            DotListenMarker.DISTANCE,
            true,
            false,
            0.2f,
            false
        );
        dot.SeOffCollider();
        dot.SetScaling(true);
        dot.SetThrough(true);
        dot.Transform.Position = point;
    }

    /// <summary>
    /// A null or unknown kind falls to the plain station template.
    /// </summary>
    public Template<StationMarker> GetPrefab(string? kind) =>
        kind switch
        {
            SequenceKind => As(_stationSequenceMarker),
            DropKind => As(_dropContainerMarker),
            _ => _stationMarker,
        };

    /// <summary>
    /// C# allows variance on interfaces and delegates only, so a template of a derived marker has
    /// to be rewrapped. The name and build function are passed on, and what gets built is still the
    /// derived type.
    /// </summary>
    private static Template<StationMarker> As<T>(Template<T> template)
        where T : StationMarker => new(template.Name, template.Build);

    /// <summary>Where the views stand: on the ground under the pivot when the data asks for the cast.</summary>
    private static (Vector3 Pivot, Vector3? Ground) GetPivot(WinkMakerData data)
    {
        // A cast that finds nothing leaves the data's pivot in place and ground null. A hit
        // replaces the whole pivot, X and Z included.
        var pivot = data.Pivot;
        Vector3? ground = null;
        if (data.IsCastToGetPivot && PointOnLayer.Get(pivot.X, pivot.Z, GroundCastHeight, data.Layer) is { } hit)
            pivot = (ground = hit).Value;
        return (pivot, ground);
    }

    /// <summary>The data's height, or from the pivot up to a height above the ground.</summary>
    private static float StickLength(WinkMakerData data, Vector3 pivot, Vector3? ground) =>
        data.IsAnchorHeight ? (data.LayerPoint?.Y ?? ground?.Y ?? 0) + data.AnchorHeight - pivot.Y : data.Height;
}
