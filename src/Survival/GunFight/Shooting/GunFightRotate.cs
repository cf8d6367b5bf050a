using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Aims the view within its limits: the given node yaws and its first child pitches.</summary>
public sealed class GunFightRotate(Transform camera) : Component
{
    public const float YawLimit = 30;
    public const float PitchLimit = 60;

    private const float SensitivityFactor = 1.5f;
    private const float DefaultSensitivity = 3;

    private Quaternion _rotation;
    private IDisposable? _pauses;
    private float _yaw;
    private float _pitch;
    private float _sensitivity;

    protected override void OnCreated()
    {
        _rotation = camera.LocalRotation;
        _pauses = Resolve<Pause>()
            .Subscribe(isPause =>
            {
                if (!isPause)
                    ReadSensitivity();
            });
    }

    protected override void OnEnabled() => ReadSensitivity();

    protected override void OnDestroyed() => _pauses?.Dispose();

    protected override void OnUpdate()
    {
        var joys = Resolve<JoysPlayer>();
        _yaw = Clamp(_yaw + joys.Yaw.Value * _sensitivity, YawLimit);
        _pitch = Clamp(_pitch + joys.Pitch.Value * _sensitivity, PitchLimit);
        camera.LocalRotation = _rotation * Quaternion.Euler(0, _yaw, 0);
        camera.GetChild(0).LocalRotation = _rotation * Quaternion.Euler(-_pitch, 0, 0);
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

    private void ReadSensitivity() =>
        _sensitivity =
            Resolve<IDataService>().GetObject<GameSettings.InnerSettings>(GameSettings.SaveKey)?.Sensitivity
                * SensitivityFactor
            ?? DefaultSensitivity;
}
