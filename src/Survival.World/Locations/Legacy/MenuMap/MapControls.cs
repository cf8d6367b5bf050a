using Survival.Ui;

namespace Survival.Locations;

/// <summary>
/// The map camera's stand: it glides after the dummy and turns with the player's drags. The camera itself sits on it
/// where the flights put it.
/// </summary>
public sealed class MapControls(Transform camera, Dummy dummy) : Component
{
    private const float Follow = 4,
        MinPitch = -20,
        MaxPitch = 25;

    private float _yaw,
        _pitch;

    public Transform Camera => camera;

    /// <summary>The turn about the upright that drags have given the stand, in degrees.</summary>
    public float Heading => _yaw;

    /// <summary>Degrees of a turn about the upright, from a drag.</summary>
    public void Yaw(float degrees) => _yaw += degrees;

    /// <summary>Degrees of a tilt, from a drag, within limits.</summary>
    public void Pitch(float degrees) => _pitch = Math.Clamp(_pitch + degrees, MinPitch, MaxPitch);

    protected override void OnLateUpdate()
    {
        var share = 1 - MathF.Exp(-Follow * Time.RealDelta);
        Transform.Position = Vector3.Lerp(Transform.Position, dummy.Transform.Position, share);
        Transform.LocalEulerAngles = new(_pitch, _yaw, 0);
    }
}
