namespace Survival.Player;

/// <summary>The ways of steering the photo camera.</summary>
public enum CameraControllers
{
    Sphere,
}

/// <summary>Where the photo camera is on its orbit.</summary>
public sealed class CameraData
{
    public CameraControllers Controller = CameraControllers.Sphere;
    public bool Orthographic;
    public Vector3 Center = new(1, 0, 1);
    public float Elevation = 20;
    public float Heading;

    /// <summary>The camera's distance from the pivot; negative, as it stands behind.</summary>
    public float Shoulder = -6;
}

/// <summary>Moves the photo camera around the player.</summary>
public sealed class SphereMove(CameraData data)
{
    public const float MAX_RADIUS = 30;

    private const float MinRadius = 1,
        MinElevation = 2,
        MaxElevation = 90,
        CloseUp = 5;

    public void Listen(Joystick joystick)
    {
        joystick.Sideways.SetFeedback(Sideways);
        joystick.UpDown.SetFeedback(UpDown);
        joystick.Pitch.SetFeedback(Pitch);
    }

    public void Sideways(float value) => data.Heading -= value;

    public void UpDown(float value) =>
        data.Elevation = Math.Clamp(data.Elevation + value, LowestAngle(data.Shoulder), MaxElevation);

    public void Pitch(float value)
    {
        data.Shoulder = Math.Clamp(data.Shoulder + value, -MAX_RADIUS, -MinRadius);
        UpDown(0);
    }

    /// <summary>Close in, the camera has to look down more steeply to stay out of the ground.</summary>
    private static float LowestAngle(float shoulder) => shoulder > -CloseUp ? shoulder * 3 + 17 : MinElevation;
}
