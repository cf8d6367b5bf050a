namespace Survival.Player;

/// <summary>The ways of steering the photo camera.</summary>
public enum CameraControllers
{
    Sphere,
}

/// <summary>Where the photo camera is on its orbit, and which parts of it the camera view applies.</summary>
public sealed class CameraData
{
    public bool Orthographic;

    /// <summary>The orbit's pivot; the camera manager puts it at the player.</summary>
    public Vector3 Center = new(1, 0, 1);
    public bool isCenter = true;

    /// <summary>The pivot's rotation: its elevation about the right axis and its heading about the vertical.</summary>
    public Quaternion Rotation = Quaternion.Euler(20, 0, 0);
    public bool isRotation = true;

    /// <summary>The camera's distance from the pivot; negative, as it stands behind.</summary>
    public float Shoulder = -6;
    public bool isShoulder = true;
    public CameraControllers Controller = CameraControllers.Sphere;
}

/// <summary>Moves the photo camera around the player: the stick turns and raises it, the drag brings it in and out.</summary>
public sealed class SphereMove
{
    public const float MAX_RADIUS = 30;

    private const float MinRadius = 1,
        MinElevation = 2,
        MaxElevation = 90,
        CloseUp = 5;

    private readonly Joystick _joystick;
    private readonly CameraData _data;

    public SphereMove(Joystick joystick, CameraData data)
    {
        (_joystick, _data) = (joystick, data);
        _joystick.Sideways.SetFeedback(Sideways);
        _joystick.UpDown.SetFeedback(UpDown);
        _joystick.Pitch.SetFeedback(Pitch);
    }

    public void Sideways(float value)
    {
        var angles = _data.Rotation.EulerAngles;
        _data.Rotation = Quaternion.Euler(angles with { Y = angles.Y - value });
    }

    public void UpDown(float value)
    {
        var angles = _data.Rotation.EulerAngles;
        _data.Rotation = Quaternion.Euler(
            angles with
            {
                X = Math.Clamp(Elevation(angles) + value, MinElevation, MaxElevation),
            }
        );
        CorrectAngle(_data.Shoulder);
    }

    public void Pitch(float value)
    {
        _data.Shoulder = Math.Clamp(_data.Shoulder + value, -MAX_RADIUS, -MinRadius);
        CorrectAngle(_data.Shoulder);
    }

    /// <summary>Close in, the camera has to look down more steeply to stay out of the ground.</summary>
    public void CorrectAngle(float shoulder)
    {
        if (shoulder <= -CloseUp || shoulder > -MinRadius)
            return;
        var (angles, floor) = (_data.Rotation.EulerAngles, shoulder * 3 + 17);
        if (Elevation(angles) < floor)
            _data.Rotation = Quaternion.Euler(angles with { X = floor });
    }

    /// <summary>The elevation as a signed angle: the rotation's own angles run from 0 to 360.</summary>
    private static float Elevation(Vector3 angles) => angles.X > 180 ? angles.X - 360 : angles.X;
}

/// <summary>On the photo camera: puts its pivot and itself where the orbit says, after everything else has moved.</summary>
public sealed class CameraView(Camera camera) : Component
{
    private readonly Camera _camera = camera;
    private CameraData? _cameraData;

    /// <summary>The pivot the camera hangs under.</summary>
    private Transform? _center;

    public void SetData(CameraData data) => (_cameraData, _center) = (data, Transform.Parent);

    protected override void OnLateUpdate()
    {
        if (_cameraData is not { } data || _center is null)
            return;
        _camera.Orthographic = data.Orthographic;
        if (data.isRotation)
            _center.Rotation = data.Rotation;
        if (data.isCenter)
            _center.Position = data.Center;
        if (data.isShoulder)
            Transform.LocalPosition = Transform.LocalPosition with { Z = data.Shoulder };
    }
}
