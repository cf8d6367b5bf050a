namespace Survival.Player;

/// <summary>Gives the screen to one camera, and afterwards back to those that had it.</summary>
public sealed class CameraOnOffController(Camera camera)
{
    private List<Camera> _savedCameras = [];

    public void Show(bool show)
    {
        if (show)
            _savedCameras = [.. Camera.All.Where(other => other != camera && other.Target is null)];
        foreach (var other in _savedCameras.Where(other => !other.IsDestroyed))
            other.Enabled = !show;
        camera.Enabled = show;
    }
}
