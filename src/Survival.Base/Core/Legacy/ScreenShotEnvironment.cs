namespace Survival.Core.Legacy;

/// <summary>A camera and a canvas set aside for drawing pictures into a texture.</summary>
public sealed class ScreenShotEnvironment(Camera camera, Canvas canvasRoot) : Component
{
    private readonly Camera _camera = camera;
    private readonly Canvas _canvasRoot = canvasRoot;

    public Transform Root => _canvasRoot.Transform;

    public void SetCameraSize(float orthographicSize) => _camera.OrthographicSize = orthographicSize;

    public void SetTargetTexture(RenderTexture? texture) => _camera.Target = texture;
}
