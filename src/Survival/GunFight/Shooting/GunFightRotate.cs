/*
 * Turns the joystick's yaw and pitch into limited rotations of two nested nodes. Every update adds
 * the input, scaled by the sensitivity, to the stored angles, clamps them and rebuilds both
 * rotations from the starting one. The sensitivity is read from the saved settings when the
 * component is enabled and again when a pause ends.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Aims the view within its limits: the given node yaws and its first child pitches.</summary>
public sealed class GunFightRotate(
    Transform camera,
    float yawLimit = GunFightRotate.YawLimit,
    float pitchLimit = GunFightRotate.PitchLimit
) : Component
{
    // The designer's defaults of the two limits, in degrees either side.
    private const float YawLimit = 30;
    private const float PitchLimit = 60;

    internal const float SensitivityFactor = 1.5f;
    private const float DefaultSensitivity = 3;

    private readonly Transform _camera = camera;
    private readonly float _yawLimit = yawLimit;
    /// <summary>
    /// Neither limit may be negative: Math.Clamp throws when its lower bound exceeds its upper one.
    /// </summary>
    private readonly float _pitchLimit = pitchLimit;
    private JoysPlayer? _player;
    private IDataService? _dataService;
    private Pause? _pause;
    private Quaternion _rotation;
    private Transform? _child;
    private float _yaw;
    private float _pitch;
    private float _sensitivity;

    protected override void OnCreated()
    {
        (_player, _dataService, _pause) = (Resolve<JoysPlayer>(), TryResolve<IDataService>(), Resolve<Pause>());
        // The rest pose that both angles are measured from. Rebuilding from it on each update
        // keeps rounding errors from piling up in the rotation.
        _rotation = _camera.LocalRotation;
        _child = _camera.GetChild(0);
        _pause.Listen(OnPause);
    }

    protected override void OnEnabled() => ReadSensitivity();

    protected override void OnDestroyed() => _pause?.Unlisten(OnPause);

    protected override void OnUpdate()
    {
        if (_player is null)
            return;
        // The clamped sum is stored back, so pushing on at the limit builds up no excess to undo.
        // With a limit of 30, a sum of 34 becomes 30, and an input step of -2 then gives 28 at
        // once.
        _yaw = Clamp(_yaw + _player.Yaw.Value * _sensitivity, _yawLimit);
        _camera.LocalRotation = _rotation * Quaternion.Euler(0, _yaw, 0);
        _pitch = Clamp(_pitch + _player.Pitch.Value * _sensitivity, _pitchLimit);
        // The child sits under the yawing node, so its pitch is carried along with the yaw.
        _child?.LocalRotation = _rotation * Quaternion.Euler(-_pitch, 0, 0);
    }

    /// <summary>A whole turn is taken off an angle past one, then the angle is held within half either side.</summary>
    public static float Clamp(float angle, float half) =>
        Math.Clamp(
            angle switch
            {
                < -360 => angle + 360,
                > 360 => angle - 360,
                _ => angle,
            },
            -half,
            half
        );

    private void OnPause(bool isPause)
    {
        // Settings may have changed during the pause, so they are read again as it ends.
        if (!isPause)
            ReadSensitivity();
    }

    private void ReadSensitivity()
    {
        if (_dataService is null)
            return;
        // A saved 2 gives 3. With no saved settings the product is null and the default applies,
        // without the factor.
        _sensitivity =
            _dataService.GetObject<GameSettings.InnerSettings>(GameSettings.SaveKey)?.Sensitivity * SensitivityFactor
            ?? DefaultSensitivity;
    }
}
