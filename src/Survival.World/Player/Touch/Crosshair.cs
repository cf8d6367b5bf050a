namespace Survival.Player;

/// <summary>What the player is aiming at.</summary>
public static class Crosshair
{
    /// <summary>The ray through the middle of the screen; none while no camera shows the world.</summary>
    public static Ray? Ray =>
        Camera.Main is { } camera ? new Ray(camera.Transform.Position, camera.Transform.Forward) : null;
}
