using Survival.Ui;

namespace Survival.Locations;

/// <summary>
/// Takes the map's taps: a press and release far apart is a drag and does nothing; otherwise the marker or place
/// button under the pointer is pressed, or the tap counts as stray and the place under it, if any, is looked at.
/// </summary>
public sealed class UIWorldRaycasterView : Widget, IPointerDown, IPointerUp
{
    private const float DragPixels = 10,
        RayLength = 1000;

    private int _layer;
    private LayerMask _mask;
    private Camera? _camera;

    public UIWorldRaycasterView() => BlocksPointer = true;

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Vector2.Distance(pointer.PressPosition, pointer.Position) > DragPixels)
            return;
        foreach (var widget in InterfaceSystem.Current.HitTestAll(pointer.Position))
            if (widget.SceneObject.Layer == _layer && widget.SceneObject.Get<UIWorldButton>() is { } button)
            {
                button.OnClick();
                return;
            }
        Resolve<Misclick>().Fire();
        if (
            (_camera ?? Camera.Main) is { } camera
            && Collisions.Raycast(camera.ScreenPointToRay(pointer.PressPosition), out var hit, RayLength, _mask)
            && hit.Object.GetInParents<LocationView>() is { } place
        )
            Resolve<MapSignals.LookAt>().Fire(place.Uid);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _layer = Layers.Get(LocationView.MarkerLayer);
        _mask = LayerMask.Of(LocationView.MarkerLayer);
        _camera = Camera.Main;
    }
}
