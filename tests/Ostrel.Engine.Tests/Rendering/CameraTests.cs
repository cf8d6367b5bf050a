/*
 * Tests a camera's projections and culling, the set of renderers to draw, and photos that arrive
 * later. The tests inherit a headless engine from PhysicsStage and put their cameras and renderers
 * in its scene with Put. For photos, a fake photographer stores each request with its callback, so
 * the test itself decides when the window has drawn and can look at the steps before and after.
 */
using System.Numerics;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Tests.Physics;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class CameraTests : PhysicsStage
{
    private static readonly Vector3 Eye = new(3, 2, -7);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_rays_and_the_drawn_picture_agree(bool orthographic)
    {
        var camera = Put(new Camera { Orthographic = orthographic }, Eye);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0);
        // Nine ahead, two right and one up of the eye: the depth must come out as 9, and being off
        // centre on both axes would reveal a swapped or mirrored axis.
        var point = Eye + camera.Transform.Forward * 9 + camera.Transform.Right * 2 + camera.Transform.Up;

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new(onScreen.X, onScreen.Y));
        var clip = Vector4.Transform(point, camera.ViewProjection(camera.Aspect));

        Assert.True(
            onScreen.X > camera.PixelSize.X / 2 && onScreen.Y > camera.PixelSize.Y / 2,
            $"onScreen is {onScreen}, the picture is {camera.PixelSize}"
        );
        Assert.Equal(9, onScreen.Z, 0.001f);
        Assert.True(
            Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen)) < 0.001f,
            $"Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen)) is {Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen))}"
        );
        // The cross product is zero only where the point lies on the line of the ray.
        Assert.True(
            Vector3.Cross(point - ray.Origin, ray.Direction).Length() < 0.001f,
            $"Vector3.Cross(point - ray.Origin, ray.Direction).Length() is {Vector3.Cross(point - ray.Origin, ray.Direction).Length()}"
        );
        // Dividing by W gives -1 to 1, which is mapped to 0 to 1 and then to pixels. Y is not
        // flipped, so screen Y grows upwards.
        Assert.Equal(onScreen.X, (clip.X / clip.W + 1) / 2 * camera.PixelSize.X, 0.1f);
        Assert.Equal(onScreen.Y, (clip.Y / clip.W + 1) / 2 * camera.PixelSize.Y, 0.1f);
    }

    /// <summary>
    /// The box at x = 30 is out of view with size 1, but with size 50 it spans x from 5 to 55 and
    /// reaches in.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, true)]
    [InlineData(0, -10, 1, false)]
    [InlineData(30, 10, 1, false)]
    [InlineData(30, 10, 50, true)]
    [InlineData(0, 3000, 1, false)]
    public void It_sees_a_box_that_reaches_into_its_view(float x, float z, float size, bool seen) =>
        Assert.Equal(seen, Put(new Camera(), Vector3.Zero).Sees(new Bounds(new Vector3(x, 0, z), new Vector3(size))));

    [Fact]
    public void Only_enabled_renderers_are_drawn_whatever_order_they_go_in()
    {
        var renderers = Enumerable.Range(0, 4).Select(_ => Put(new MeshRenderer(), Vector3.Zero)).ToArray();

        renderers[0].Enabled = false;
        renderers[3].Enabled = false;
        renderers[0].Enabled = true;
        renderers[1].Enabled = false;

        // Comparing as sets checks which renderers are left, not their order.
        Assert.Equal([renderers[0], renderers[2]], RenderWorld.Current.Renderers.ToHashSet());
    }

    [Fact]
    public void A_photo_is_handed_over_in_the_step_after_the_window_has_drawn_it_and_the_game_goes_on_meanwhile()
    {
        var window = new SlowPhotographer();
        RenderWorld.Current.Photographer = window;
        var camera = Put(new Camera(), Eye);
        List<Texture> photos = [];

        camera.Capture(32, 18, photos.Add);
        // Three steps pass with the photo undrawn: nothing is delivered, and the window has still
        // been asked only once.
        Run.Step(3);
        Assert.Empty(photos);
        var (asked, width, height, drawn) = Assert.Single(window.Asked);
        Assert.Same(camera, asked);
        Assert.Equal((32, 18), (width, height));

        var picture = new Texture(width, height);
        // The window's callback alone delivers nothing; the photo waits for the next step, and
        // later steps must not deliver it again.
        drawn(picture);
        Assert.Empty(photos);
        Run.Step();
        Assert.Same(picture, Assert.Single(photos));
        Run.Step(3);
        Assert.Single(photos);
    }

    private sealed class SlowPhotographer : IPhotographer
    {
        public List<(Camera Camera, int Width, int Height, Action<Texture> Drawn)> Asked { get; } = [];

        /// <summary>
        /// Throwing makes the test fail if the engine takes the blocking path.
        /// </summary>
        public Texture Capture(Camera camera, int width, int height) =>
            throw new InvalidOperationException("Play never waits for a photo.");

        public void Photograph(Camera camera, int width, int height, Action<Texture> taken) =>
            Asked.Add((camera, width, height, taken));
    }
}
