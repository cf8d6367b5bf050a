/*
 * Covers three separate pieces that work with screen size or number ranges: the aiming ray of
 * Caster, the inclusive Range and the choice of an aspect band. Screen size is shared state, so
 * the tests that depend on it set it themselves first.
 */
using System.Drawing;
using Survival.Core.Legacy;
using Survival.Player;

namespace Survival.Tests.Core;

public sealed class GeometryTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    // The crosshair stays the middle of the screen when the window is resized after the game was composed.
    [Fact]
    public void The_aim_follows_the_middle_of_a_resized_screen()
    {
        Screen.Resize(1280, 720);
        var camera = new Ostrel.Engine.Rendering.Camera();
        SceneManager.Active.Add(
            new SceneObject("Camera") { camera }.On("Default", Ostrel.Engine.Rendering.Camera.MainTag)
        );
        // The box is only 0.2 wide at a distance of 10, so a ray through the old middle, 640 by
        // 360, would miss it once the screen is 1920 by 1080.
        var target = new SceneObject("Target") { new Ostrel.Engine.Physics.BoxCollider { Size = new(0.2f) } };
        SceneManager.Active.Add(target.Placed(camera.Transform.Forward * 10));
        _run.Step();
        var caster = new Caster();

        Screen.Resize(1920, 1080);

        Assert.Same(target, caster.Cast(20, LayerMask.All));
    }

    [Fact]
    public void A_range_draws_both_its_ends()
    {
        // With four possible values, the chance that 400 draws miss a given one is 0.75 to the
        // power 400, which is negligible.
        var drawn = Enumerable.Range(0, 400).Select(_ => new Range(1, 4).Random()).ToHashSet();

        Assert.Equal([1, 2, 3, 4], drawn.Order());
        Assert.Equal(3, new Range(3, 3).Random());
    }

    /// <summary>
    /// The result is a band and not the nearest named ratio: 1920 by 1080 is about 1.78 and gives
    /// R18x9, while 3000 by 1000 is 3 and gives R16x9.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, AspectRatio.R4x3)]
    [InlineData(1600, 1024, AspectRatio.R25x16)]
    [InlineData(2560, 1600, AspectRatio.R16x10)]
    [InlineData(1920, 1080, AspectRatio.R18x9)]
    [InlineData(2400, 1080, AspectRatio.R18x9)]
    [InlineData(3000, 1000, AspectRatio.R16x9)]
    [InlineData(1280, 1024, AspectRatio.R5x4)]
    public void A_screen_falls_in_the_band_that_holds_its_lower_bound(int width, int height, AspectRatio aspect)
    {
        Screen.Resize(width, height);

        Assert.Equal(aspect, AspectRatioUtils.Aspect());
    }
}
