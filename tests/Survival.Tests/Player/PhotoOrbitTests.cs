/*
 * Checks two parts of the photo mode: SphereMove, which turns joystick changes into the orbit held
 * in CameraData, and the stamping of a watermark onto a picture's raw pixels. Neither needs a
 * runtime or a scene.
 */
using Survival.Player;

namespace Survival.Tests.Player;

public sealed class PhotoOrbitTests
{
    [Fact]
    public void The_stick_turns_and_raises_the_orbit_and_zooming_in_close_lifts_the_camera_off_the_ground()
    {
        var (joystick, data) = (new Joystick(), new CameraData());
        _ = new SphereMove(joystick, data);

        joystick.Sideways.Set(30);
        Assert.Equal((20f, 330f), (data.Rotation.EulerAngles.X, data.Rotation.EulerAngles.Y), Near);

        // The tilt is held between 2 and 90: 20 - 50 stops at 2, and 2 + 200 stops at 90.
        joystick.UpDown.Set(-50);
        Assert.Equal(2, data.Rotation.EulerAngles.X, 0.01f);
        joystick.UpDown.Set(200);
        Assert.Equal(90, data.Rotation.EulerAngles.X, 0.01f);

        // 90 - 88 brings the tilt back to 2. Coming in to a shoulder of -1 lifts it to 14, and
        // going out to -30 does not lower it again.
        joystick.UpDown.Set(-88);
        joystick.Pitch.Set(10);
        Assert.Equal((-1f, 14f), (data.Shoulder, data.Rotation.EulerAngles.X), Near);
        joystick.Pitch.Set(-100);
        Assert.Equal((-30f, 14f), (data.Shoulder, data.Rotation.EulerAngles.X), Near);
    }

    [Fact]
    public void The_mark_is_copied_unblended_into_the_upper_right_corner_through_its_mask()
    {
        var image = Solid(4, 3, 10);
        var mark = Solid(2, 1, 200);
        mark.Pixels[3] = 40;
        var mask = Solid(2, 1, 0);
        mask.Pixels.AsSpan(0, 4).Fill(255);

        CameraManager.AddWaterMark(image, mark, mask);

        // The mark starts at column 4 - 2 = 2, four bytes to a pixel. Its alpha of 40 is copied
        // too, and the black half of the mask leaves column 3 alone.
        Assert.Equal([200, 200, 200, 40], image.Pixels[(4 * 2)..(4 * 3)]);
        Assert.Equal([10, 10, 10, 10], image.Pixels[(4 * 3)..(4 * 4)]);
        Assert.All(image.Pixels[(4 * 4)..], value => Assert.Equal(10, value));

        var unmasked = Solid(4, 3, 10);
        // A mask of another size than the mark leaves the whole picture untouched.
        CameraManager.AddWaterMark(unmasked, mark, Solid(1, 1, 255));
        Assert.All(unmasked.Pixels, value => Assert.Equal(10, value));
    }

    /// <summary>
    /// Good for equality only: with no hash function given, GetHashCode throws.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f
    );

    private static Texture Solid(int width, int height, byte value)
    {
        var texture = new Texture(width, height);
        texture.Pixels.AsSpan().Fill(value);
        return texture;
    }
}
