namespace Survival.Core.Legacy;

/// <summary>A camera and a canvas set aside for drawing pictures into a texture.</summary>
public sealed class ScreenShotEnvironment(Camera camera, Canvas canvasRoot) : Component
{
    public Transform Root => canvasRoot.Transform;

    public void SetCameraSize(float orthographicSize) => camera.OrthographicSize = orthographicSize;

    public void SetTargetTexture(RenderTexture? texture) => camera.Target = texture;
}
