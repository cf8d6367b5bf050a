using Survival.Player;

namespace Survival.Route;

/// <summary>The camera behind the raft: it looks around with the mouse and glides back when left alone.</summary>
public sealed class FlyCameraManager(FlightInterfaceView view, ArmsDrawer arms, HelmFigure figure, Movement player)
    : ITickable
{
    public const string Tag = "FlyCamera";

    private const float DragFactor = 2,
        SnapAngle = 1;

    /// <summary>How far short of a rock the camera stops, and how close to the raft's middle it may come.</summary>
    private const float RockRoom = 0.5f,
        LeastReach = 2;

    private static readonly LayerMask Rocks = LayerMask.Of("Default");

    private Transform? _flyCamera;
    private Vector3 _startAngles,
        _startPlace;
    private float _xAngle,
        _yAngle;
    private float? _startReturnTime;
    private bool _isReturnCameraNow;

    /// <summary>Whether the raft's camera is the view.</summary>
    public bool IsOn => _flyCamera is not null;

    public void ChangeCamera(bool on)
    {
        if (!on)
            EnablePlayer(true);
        if (Find(Camera.MainTag) is not { } main || Find(Tag) is not { } fly || Find("FirstCamera") is not { } first)
            return;
        (main.Enabled, first.Enabled, fly.Enabled) = (!on, !on, on);
        if (!on)
        {
            Stop();
            return;
        }
        // The compass and the quest's arrow take their bearings from the way the body faces. At the helm the screen
        // looks the way the raft flies, and the body, left facing the wheel, put ahead of the raft behind the player.
        player.Face(player.Position + fly.Transform.Forward);
        EnablePlayer(false);
        (_flyCamera, _startAngles, _startPlace) = (
            fly.Transform,
            fly.Transform.LocalEulerAngles,
            fly.Transform.LocalPosition
        );
        view.Touchpad.Listen(
            x => Look(ref _yAngle, x, FlyView.Settings.MaxCameraRotateY),
            y => Look(ref _xAngle, y, FlyView.Settings.MaxCameraRotateX)
        );
    }

    public void Stop()
    {
        view.Touchpad.Unlisten();
        (_startReturnTime, _isReturnCameraNow) = (null, false);
        _xAngle = _yAngle = 0;
        if (_flyCamera is not null)
            (_flyCamera.LocalEulerAngles, _flyCamera.LocalPosition) = (_startAngles, _startPlace);
        _flyCamera = null;
    }

    public void EnablePlayer(bool on)
    {
        arms.SceneObject.SetActive(on);
        figure.Show(!on);
    }

    public void Tick()
    {
        if (_flyCamera is null)
            return;
        if (_isReturnCameraNow)
        {
            (_xAngle, _yAngle) = (Return(_xAngle), Return(_yAngle));
            _isReturnCameraNow = _xAngle != 0 || _yAngle != 0;
            ApplyAngles();
        }
        KeepOutOfRocks(_flyCamera);
    }

    private void ApplyAngles() => _flyCamera?.LocalEulerAngles = _startAngles + new Vector3(-_xAngle, _yAngle, 0);

    /// <summary>
    /// The camera stands well behind the raft, so a rock that the raft passes close by can stand where it does: it
    /// comes in along its line to the raft, short of the rock, rather than show the rock from inside.
    /// </summary>
    private void KeepOutOfRocks(Transform camera)
    {
        if (camera.Parent is not { } raft)
            return;
        var pivot = raft.TransformPoint(_startPlace with { X = 0, Z = 0 });
        var way = raft.TransformPoint(_startPlace) - pivot;
        var reach = way.Length();
        var place = _startPlace;
        if (reach > LeastReach)
        {
            var nearest = reach;
            foreach (var hit in Collisions.SphereCastAll(pivot, RockRoom, way / reach, reach, Rocks, triggers: false))
                if (!hit.Transform.IsChildOf(raft) && hit.Distance < nearest)
                    nearest = hit.Distance;
            if (nearest < reach)
                place = raft.InverseTransformPoint(pivot + way / reach * MathF.Max(nearest, LeastReach));
        }
        if (camera.LocalPosition != place)
            camera.LocalPosition = place;
    }

    private static Camera? Find(string tag) => SceneObject.FindWithTag(tag)?.Get<Camera>();

    /// <summary>An offset glides back to 0, and is 0 once it would be smaller than a degree.</summary>
    private static float Return(float angle)
    {
        if (angle == 0)
            return 0;
        var moved = Maths.MoveTowards(angle, 0, FlyView.Settings.SpeedReturnCameraRotate * Time.Delta);
        return MathF.Abs(moved) < SnapAngle ? 0 : moved;
    }

    /// <summary>
    /// Called every frame with the drag along one axis: a drag turns the view, within its limit, and ends any glide
    /// back; no drag starts the wait, after which the view glides back.
    /// </summary>
    private void Look(ref float angle, float drag, float limit)
    {
        if (drag != 0)
        {
            angle = Math.Clamp(angle + DragFactor * drag, -limit, limit);
            ApplyAngles();
            (_startReturnTime, _isReturnCameraNow) = (null, false);
        }
        else if (_startReturnTime is null)
            _startReturnTime = Time.RealTime;
        else if (Time.RealTime > _startReturnTime + FlyView.Settings.TimeAfterReturnCameraRotate)
            (_isReturnCameraNow, _startReturnTime) = (true, null);
    }
}
