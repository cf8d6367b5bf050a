namespace Survival.Player;

/// <summary>The photo camera, on a pivot at the player.</summary>
public sealed class CameraManager(Camera camera) : Component
{
    private const float PivotDrop = 0.73f;
    private const int WatermarkMargin = 24;

    private readonly CameraData _cameraData = new();
    private readonly CameraOnOffController _onOff = new(camera);

    /// <summary>Stamps the solid pixels of a mark into the upper right corner of a picture.</summary>
    public static void AddWaterMark(Texture image, Texture watermark)
    {
        int left = image.Width - watermark.Width - WatermarkMargin,
            top = WatermarkMargin;
        if (left < 0 || top + watermark.Height > image.Height)
            return;
        for (var row = 0; row < watermark.Height; row++)
        for (var column = 0; column < watermark.Width; column++)
        {
            var mark = watermark.Pixels.AsSpan(4 * (row * watermark.Width + column), 4);
            var pixel = image.Pixels.AsSpan(4 * ((top + row) * image.Width + left + column), 3);
            for (var channel = 0; channel < pixel.Length; channel++)
                pixel[channel] += (byte)((mark[channel] - pixel[channel]) * mark[3] / 255);
        }
        image.MarkChanged();
    }

    public void Listen(Joystick joystick) => new SphereMove(_cameraData).Listen(joystick);

    public void Show(bool show)
    {
        if (SceneObject.ActiveSelf == show)
            return;
        SceneObject.SetActive(show);
        _onOff.Show(show);
        if (show)
            (_cameraData.Heading, _cameraData.Center) = (
                Resolve<Movement>().Transform.EulerAngles.Y,
                Resolve<Movement>().Position + Vector3.Down * PivotDrop
            );
    }

    /// <summary>Takes a photo of the screen's size with the watermark, and hands it over once it is drawn.</summary>
    public void GetPhoto(Action<Texture> taken) =>
        camera.Capture(
            Screen.Width,
            Screen.Height,
            photo =>
            {
                AddWaterMark(photo, Watermark.Paint(photo.Height));
                taken(photo);
            }
        );

    protected override void OnLateUpdate()
    {
        camera.Orthographic = _cameraData.Orthographic;
        (Transform.Position, Transform.Rotation) = (
            _cameraData.Center,
            Quaternion.Euler(_cameraData.Elevation, _cameraData.Heading, 0)
        );
        camera.Transform.LocalPosition = camera.Transform.LocalPosition with { Z = _cameraData.Shoulder };
    }
}
