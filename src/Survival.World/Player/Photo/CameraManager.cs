namespace Survival.Player;

/// <summary>The photo camera, on a pivot at the player.</summary>
public sealed class CameraManager : Component
{
    private const float PivotDrop = 0.73f;

    private readonly Camera _camera;
    private readonly CameraView _cameraView;
    private readonly CameraData _cameraData = new();
    private SphereMove? _sphereMove;
    private readonly CameraOnOffController _cameraOnOffController;

    public CameraManager(Camera camera, CameraView view)
    {
        (_camera, _cameraView) = (camera, view);
        _cameraOnOffController = new(camera);
    }

    /// <summary>
    /// Copies the mark's pixels, unblended, into the picture's upper right corner wherever its mask is not black; a
    /// mask of another size than the mark leaves the picture as it is.
    /// </summary>
    /// <remarks>Our pictures keep their rows from the top, so the mark's top row goes into the picture's top row.</remarks>
    public static void AddWaterMark(Texture image, Texture watermark, Texture mask)
    {
        if (mask.Width * mask.Height != watermark.Width * watermark.Height)
            return;
        var left = image.Width - watermark.Width;
        for (var row = 0; row < watermark.Height; row++)
        for (var column = 0; column < watermark.Width; column++)
        {
            var index = 4 * (row * watermark.Width + column);
            if (mask.Pixels[index] == 0 && mask.Pixels[index + 1] == 0 && mask.Pixels[index + 2] == 0)
                continue;
            if (left + column < 0 || row >= image.Height)
                continue;
            watermark.Pixels.AsSpan(index, 4).CopyTo(image.Pixels.AsSpan(4 * (row * image.Width + left + column), 4));
        }
        image.MarkChanged();
    }

    public void Listen(Joystick joystick)
    {
        _sphereMove = new SphereMove(joystick, _cameraData);
        _cameraView.SetData(_cameraData);
        AttachToPlayer();
    }

    public void Show(bool show)
    {
        if (SceneObject.ActiveSelf == show)
            return;
        SceneObject.SetActive(show);
        _cameraOnOffController.Show(show);
    }

    /// <summary>Takes a photo of the screen's size with the watermark, and hands it over once it is drawn.</summary>
    public void GetPhoto(Action<Texture> taken) =>
        _camera.Capture(
            Screen.Width,
            Screen.Height,
            photo =>
            {
                var (watermark, mask) = Watermark.Paint(photo.Height);
                AddWaterMark(photo, watermark, mask);
                taken(photo);
            }
        );

    private void AttachToPlayer()
    {
        if (TryResolve<Movement>() is { } player)
            _cameraData.Center = player.Position + Vector3.Down * PivotDrop;
    }
}
