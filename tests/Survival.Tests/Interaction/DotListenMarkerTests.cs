/*
 * Checks when world markers show their dot or icon and how a dot changes with distance. Markers
 * are made directly or through Fabric(), then given distances by hand, with no stepping of the
 * runtime. The methods take the squared distance, so the tests multiply each distance by itself
 * before passing it.
 */
using Ostrel.Engine.Scenes;
using Survival.Player;

namespace Survival.Tests.Interaction;

public sealed class DotListenMarkerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, 0.135f, 1)]
    [InlineData(10, 0.4963f, 0.9481f)]
    [InlineData(71, 2.7f, 0.4842f)]
    public void A_scaling_dot_grows_with_distance_and_fades_as_it_grows(float distance, float scale, float alpha)
    {
        var dot = new DotListenMarker();
        Scene.Active.Add(new SceneObject("Beacon") { dot });
        dot.Transform.LocalScale = new(0.2f);
        dot.SetScaling(true);

        dot.Scale(distance * distance);

        Assert.Equal(scale, dot.Transform.LocalScale.X, 0.001f);
        Assert.Equal(alpha, DotAlpha(dot), 0.001f);
    }

    /// <summary>
    /// Looks the inner widget up by its object's name, so renaming "Dot" makes First throw in the
    /// tests that use this.
    /// </summary>
    private static float DotAlpha(DotListenMarker dot) =>
        dot.SceneObject.GetAllInChildren<Widget>().First(widget => widget.SceneObject.Name == "Dot").Alpha;

    [Fact]
    public void A_plain_dot_cannot_be_tapped_shows_from_its_near_limit_to_its_range_and_a_click_needs_it_shown()
    {
        var fabric = Fabric();
        var clicks = 0;
        var holder = new SceneObject("Beacon");
        Scene.Active.Add(holder);
        fabric.CreatePureDot(holder, new Vector3(0, 1, 0), out var pure);
        pure.Listen(() => clicks++);

        // The search includes inactive objects, so the collider is found even while the dot is not
        // shown.
        Assert.False(pure.SceneObject.GetInChildren<SphereCollider>(includeInactive: true)!.Enabled);
        // The far limit is exclusive: 70.9 still shows the dot and 71 does not. At 1.3 the viewer
        // is too near.
        foreach (var (distance, shown) in new[] { (1.3f, false), (2f, true), (70.9f, true), (71f, false) })
        {
            pure.LookAt(Vector3.UnitZ, distance * distance);
            Assert.True(pure.IsShown == shown, $"at {distance} m shown is {pure.IsShown}");
        }
        pure.Click(false);
        pure.Click(true);
        // The two clicks differ only in their flag, and just one of them may reach the listener.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_marker_shows_its_dot_from_the_icons_range_to_ten_and_its_icon_within_it()
    {
        var fabric = Fabric();
        var root = new SceneObject("Marked");
        Scene.Active.Add(root);
        var data = new WinkMakerData(
            false,
            null,
            root.Transform,
            0,
            root.Transform,
            false,
            Vector3.Zero,
            0,
            0.7f,
            1,
            true,
            false,
            null,
            true
        );
        fabric.Create(data, null, out var icon, out var dot, true);

        // The bounds themselves belong to neither: at exactly 4 both icon and dot are hidden, and
        // at 10 the dot is gone again. At no distance here are both shown.
        foreach (
            var (distance, iconShown, dotShown) in new[]
            {
                (3.9f, true, false),
                (4f, false, false),
                (5f, false, true),
                (10f, false, false),
            }
        )
        {
            icon.PostLookAt(Vector3.UnitZ, distance * distance, Vector3.UnitZ, new Vector3(0.5f));
            dot.LookAt(Vector3.UnitZ, distance * distance);
            Assert.True(
                (icon.IsShown, dot.IsShown) == (iconShown, dotShown),
                $"at {distance} m: {icon.IsShown}, {dot.IsShown}"
            );
        }
    }

    /// <summary>
    /// Gives the factory a maker for each kind of marker with default settings, so the ranges
    /// expected above depend on those defaults.
    /// </summary>
    private static SpriteMarkerFabric Fabric() =>
        new(
            new("StationSequenceMarker", () => new StationSequenceMarker()),
            new("StationMarker", () => new StationMarker()),
            new("DropContainerMarker", () => new DropContainerMarker()),
            new("SpriteMarker", () => new SpriteMarker()),
            new("DotMarker", () => new DotMarker()),
            new("DotListenMarker", () => new DotListenMarker()),
            new MarkerSettingsData(),
            new Movement(new(), new SceneObject("Head").Transform, new())
        );

    [Fact]
    public void A_dot_that_does_not_scale_keeps_its_size()
    {
        var dot = new DotListenMarker();
        Scene.Active.Add(new SceneObject("Beacon") { dot });

        // 400 is a distance of 20 squared. Without SetScaling(true) the call leaves the scale at 1
        // and the alpha at 0.
        dot.Scale(400);

        Assert.Equal((1f, 0f), (dot.Transform.LocalScale.X, DotAlpha(dot)));
    }
}
