/*
 * Moves and zooms the sea map's camera and routes touches on the map. SeaMapTouchPad passes drags
 * to the handlers that TouchpadController hooks up, CameraMover sums them in _delta and applies
 * them in its update, and zoom slides the camera along its local forward axis.
 * ViewController.OnCreated gives the stick to the mover; until then panning, zooming and timed
 * moves through the mover have no effect. Drags and timed moves write the same transform, so a
 * timed move starts by unhooking the pad.
 */
using Survival.Core;
using Survival.Player;
using Survival.Quests;

namespace Survival.GlobalMap;

/// <summary>Switches the map's camera rig on and off, and runs its timed moves to a point.</summary>
public sealed class ViewController(
    CameraStickController cameraStick,
    CameraMover cameraMover,
    TouchpadController touchpad
) : Component
{
    /// <summary>
    /// Shared by the tween and the wait for the touch pad, so the pad comes back as a single move
    /// ends.
    /// </summary>
    public const float MOVE_TIME = 0.75f;

    private CameraOnOffController? _onOff;
    private Tween? _relisten;

    public CameraMover Mover => cameraMover;

    public void Show(bool on)
    {
        _onOff?.Show(on);
        if (on)
            ListenTouchpad();
        else
            UnlistenTouchpad();
    }

    public void ListenTouchpad() => touchpad.Listen(cameraMover.OnMoveX, cameraMover.OnMoveZ);

    public void UnlistenTouchpad() => touchpad.Unlisten();

    public void SetBorderView(Vector3 min, Vector3 max) => cameraMover.SetMinMaxCoords(min, max);

    public void MoveCameraToPosition(Vector3 position)
    {
        UnlistenTouchpad();
        // A move started while a wait is pending keeps that wait instead of adding one; clearing
        // the field in the callback lets a later move start a new wait.
        _relisten ??= Delay.RealSeconds(
            MOVE_TIME,
            () =>
            {
                _relisten = null;
                ListenTouchpad();
            }
        );
        cameraMover.MoveCameraToPosition(position, MOVE_TIME);
    }

    public Camera GetCamera() => cameraStick.GetCamera();

    protected override void OnCreated()
    {
        cameraMover.SetCamera(cameraStick);
        _onOff = new CameraOnOffController(cameraStick.GetCamera());
    }
}

/// <summary>Holds the map camera at its zoom distance along the stick.</summary>
public sealed class CameraStickController(Camera camera) : Component
{
    private const float BackOnSquareScreens = 5;

    private float _zoom;

    public float Zoom => _zoom;

    public void SetZoom(float zoom)
    {
        // Shifts by the difference instead of setting a distance: with no rotation, going from
        // zoom 100 to 120 adds -20 to local Z, so the camera backs away by 20.
        camera.Transform.LocalPosition +=
            Vector3.Transform(Vector3.UnitZ, camera.Transform.LocalRotation) * (_zoom - zoom);
        _zoom = zoom;
    }

    public Camera GetCamera() => camera;

    protected override void OnStart()
    {
        _zoom = -camera.Transform.LocalPosition.Z;
        if (AspectRatioUtils.Aspect() == AspectRatio.R4x3)
            camera.Transform.LocalPosition = new(0, 0, -BackOnSquareScreens);
    }
}

/// <summary>Pans the map camera with inertia, within the map's bounds and an elastic border.</summary>
public sealed class CameraMover : Component
{
    public const float SPEED_MOVE_CAMERA = 200;

    private CameraStickController? _camera;
    private Vector3 _maxCoords,
        _minCoords,
        _pointToMove,
        _move,
        _delta;
    private float _moveKoef = 0.8f;

    public Vector3 AddLeftBottomCorner { get; init; } = new(40, 0, 40);
    public Vector3 AddRightUppCorner { get; init; } = new(40, 0, 40);
    public float LerpMove { get; init; } = 0.3f;
    public float SsmMove { get; init; } = 0.5f;
    public bool IsLeprDelta { get; init; }
    public float LerpDelta { get; init; } = 0.3f;
    public float StartKoef { get; init; } = 1;
    public float SoftKoef { get; init; } = 0.05f;
    public float DeltaKoef { get; init; } = 0.015f;
    public float ZoomMaxValue { get; set; } = 200;
    public float ZoomMinValue { get; set; } = 60;
    public Vector3[] KoefBorder2 { get; init; } = [Vector3.Zero, Vector3.Zero];

    /// <summary>
    /// Until the tutorial is done Max and Min are both the last point the camera was sent to, so
    /// panning is held to that point instead of ranging over the map.
    /// </summary>
    public Vector3 Max => QuestsChecker.TutorialDone ? _maxCoords + AddRightUppCorner : _pointToMove;
    public Vector3 Min => QuestsChecker.TutorialDone ? _minCoords - AddLeftBottomCorner : _pointToMove;
    /// <summary>
    /// Blends the two borders by where the zoom lies in its range: 130 between 60 and 200 gives
    /// 0.5. Equal limits take 1, which avoids dividing by zero.
    /// </summary>
    public Vector3 KoefBorder =>
        Vector3.Lerp(
            KoefBorder2[0],
            KoefBorder2[1],
            ZoomMaxValue == ZoomMinValue ? 1 : (Zoom - ZoomMinValue) / (ZoomMaxValue - ZoomMinValue)
        );
    public Vector3 MinCoord => _minCoords + KoefBorder * Zoom;
    public Vector3 MaxCoord => _maxCoords - KoefBorder * Zoom;
    public Vector3 PointToMove => _pointToMove;

    public float Zoom
    {
        get => _camera?.Zoom ?? 0;
        set => _camera?.SetZoom(value);
    }

    /// <summary>
    /// The minus sign moves the camera against the finger. A drag of 10 at sensitivity 0.003 adds
    /// 0.03 * -200 = -6, summed with whatever else arrives before the delta is used up.
    /// </summary>
    public void OnMoveX(float value) => _delta += new Vector3(value * -SPEED_MOVE_CAMERA, 0, 0);

    public void OnMoveZ(float value) => _delta += new Vector3(0, 0, value * -SPEED_MOVE_CAMERA);

    public void MoveCameraToPosition(Vector3 point, float seconds)
    {
        if (_camera is null)
            return;
        _pointToMove = point with { Y = _camera.Transform.Position.Y };
        // An earlier tween on this transform has to stop first, or both would write its position.
        Tween.Kill(_camera.Transform);
        Tween
            .To(() => _camera.Transform.Position, value => _camera.Transform.Position = value, _pointToMove, seconds)
            .SetTarget(_camera.Transform);
    }

    public void SetCamera(CameraStickController stick) => _camera = stick;

    public void SetMinMaxCoords(Vector3 min, Vector3 max) => (_minCoords, _maxCoords) = (min, max);

    /// <summary>
    /// Math.Clamp throws when the minimum exceeds the maximum, so ZoomMinValue must not pass
    /// ZoomMaxValue. Setting Zoom directly skips this clamp.
    /// </summary>
    public void IncZoom(float delta) => Zoom = Math.Clamp(Zoom + delta, ZoomMinValue, ZoomMaxValue);

    public void ZoomPlus() => IncZoom(0.1f);

    /// <summary>The fingers on the screen, each with how far it moved since the last frame; none with a mouse.</summary>
    public IReadOnlyList<(Vector2 Position, Vector2 Delta)> Touches { get; set; } = [];

    /// <summary>A pinch: fingers drawn together move the camera away.</summary>
    public void UpdateZoom()
    {
        if (Touches is not [var first, var second])
            return;
        // Subtracting the deltas gives last frame's positions: fingers that were 300 apart and are
        // now 200 apart add 10 to the zoom, before clamping.
        var previous = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        IncZoom((previous - Vector2.Distance(first.Position, second.Position)) * 0.1f);
    }

    public void ZoomMin(float value) => ZoomMinValue = value;

    public void ZoomMax(float value) => ZoomMaxValue = value;

    public Vector3 GetElastic(Vector3 move, Vector3 overshoot) => DeltaKoef * overshoot + move;

    /// <summary>
    /// The overshoot is signed back toward the bounds. With the defaults, a move of 4 that ends 20
    /// beyond the maximum becomes 0.015 * -20 + 0.5 * 4 = 1.7, so resistance grows with the
    /// distance outside.
    /// </summary>
    public float GetElastic(float move, float overshoot)
    {
        _moveKoef = StartKoef / (MathF.Abs(overshoot) * SoftKoef + 1);
        return DeltaKoef * overshoot + _moveKoef * move;
    }

    protected override void OnUpdate()
    {
        if (_camera is null)
            return;
        if (_delta != Vector3.Zero)
            _move = IsLeprDelta ? Vector3.Lerp(_move, _delta, LerpDelta) : _delta;
        // Without new drags this shrinks the last move to 0.3 of itself per update by default,
        // which is the inertia.
        _move *= LerpMove;
        // Returning here leaves _delta uncleared, so small drags add up. With the defaults a delta
        // of 2 gives a move of 0.6, squared 0.36, and waits, while 3 gives 0.9, squared 0.81, and
        // moves.
        if (_move.LengthSquared() < SsmMove)
            return;
        var position = _camera.Transform.Position;
        var candidate = position + _move;
        // Sorting the two bounds keeps Math.Clamp from throwing should the minimum exceed the
        // maximum.
        var clamped = candidate with
        {
            X = Math.Clamp(candidate.X, Math.Min(Min.X, Max.X), Math.Max(Min.X, Max.X)),
            Z = Math.Clamp(candidate.Z, Math.Min(Min.Z, Max.Z), Math.Max(Min.Z, Max.Z)),
        };
        var over = false;
        if (MathF.Abs(clamped.X - candidate.X) > 0.01f)
            (_move.X, over) = (GetElastic(_move.X, clamped.X - candidate.X), true);
        if (MathF.Abs(clamped.Z - candidate.Z) > 0.01f)
            (_move.Z, over) = (GetElastic(_move.Z, clamped.Z - candidate.Z), true);
        _camera.Transform.Position = over ? position + _move : candidate;
        _delta = Vector3.Zero;
    }
}

/// <summary>Turns drags on the map's touch pad into pan deltas.</summary>
public sealed class TouchpadController : Component
{
    public const float Sence = 0.003f;

    /// <summary>
    /// Resolved anew on each use; without a MapComplexView, Listen and Unlisten do nothing.
    /// </summary>
    private SeaMapTouchPad? Pad => TryResolve<MapComplexView>()?.Pad;

    public void Listen(Action<float> onMoveX, Action<float> onMoveZ)
    {
        if (Pad is not { } pad)
            return;
        pad.Sensitivity = Sence;
        pad.OnMoveX = onMoveX;
        pad.OnMoveZ = onMoveZ;
    }

    public void Unlisten()
    {
        if (Pad is { } pad)
            (pad.OnMoveX, pad.OnMoveZ) = (null, null);
    }
}

/// <summary>
/// The sea map's own touch pad, under its panels: a drag pans the camera, and a tap goes to the map button under
/// the pointer, seen through the map camera.
/// </summary>
public sealed class SeaMapTouchPad : Widget, IPointerDown, IPointerUp, IDrag
{
    private UIMapButton? _pressed;

    public float Sensitivity { get; set; } = TouchpadController.Sence;
    public Action<float>? OnMoveX { get; set; }
    public Action<float>? OnMoveZ { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        _pressed = ButtonAt(pointer.Position);
        _pressed?.PointerDown();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Cleared before the checks so that no press outlives its release. The button fires only
        // if there was no drag and it is still the one under the pointer.
        var pressed = _pressed;
        _pressed = null;
        if (pressed is not null && !pointer.IsDragging && ButtonAt(pointer.Position) == pressed)
            pressed.PointerUp();
    }

    public void OnDrag(PointerEvent pointer)
    {
        OnMoveX?.Invoke(pointer.Delta.X * Sensitivity);
        OnMoveZ?.Invoke(pointer.Delta.Y * Sensitivity);
    }

    private UIMapButton? ButtonAt(Vector2 screen)
    {
        if (TryResolve<MapIslandGenerator>() is not { } map || !map.SceneObject.IsActive)
            return null;
        var ray = map.GetCamera().ScreenPointToRay(screen);
        // Takes the first hit, in the order returned, whose object or parent holds a listening
        // button, so idle buttons do not block the ones after them.
        return Collisions
            .RaycastAll(ray, map.GetCamera().Far)
            .Select(hit => hit.Object.Get<UIMapButton>() ?? hit.Object.GetInParents<UIMapButton>())
            .FirstOrDefault(button => button is not null && button.IsListen());
    }
}
