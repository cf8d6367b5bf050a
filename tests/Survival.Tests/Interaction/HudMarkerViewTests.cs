using Ostrel.Engine.Rendering;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Tests.Interaction;

/// <summary>HUD markers drawn on a 1280 × 720 interface by an eye at the origin that looks along +z.</summary>
public sealed class HudMarkerViewTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly UIHudMarkerView _view = new();

    public HudMarkerViewTests()
    {
        Screen.Resize(1280, 720);
        var eye = new SceneObject("Eye") { new Camera() };
        eye.Tag = Camera.MainTag;
        SceneManager.Active.Add(eye);
        Scene.Active.Add(new UIHudController());
        Scene.Active.Add(new UIHudInterface()).Add(_view);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    private UIMarkerPanel Drawn(Vector3 position, bool isAlwaysVisible)
    {
        _view.OnCreate(new Marker("Box", "icon_box", position, 0) { IsAlwaysVisible = isAlwaysVisible });
        _view.Refresh();
        _view.Refresh();
        return _view.Find("Box")!;
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(-10, false)]
    public void A_marker_is_drawn_in_front_of_the_eye_and_hidden_behind_it(float z, bool drawn) =>
        Assert.Equal(drawn, Drawn(new(1, 0, z), isAlwaysVisible: false).Visible);

    [Theory]
    // Behind and a little to the left: it projects mirrored to the right; sent back through the middle and pushed out
    // to the corners' circle, it is held at the left edge, on the side where it lies.
    [InlineData(-1, 0, false)]
    // Straight behind: there is no side to push it to, and it stays in the middle.
    [InlineData(0, 0, true)]
    public void A_marker_that_must_stay_seen_is_held_on_the_screen_when_it_lies_behind_the_eye(
        float x,
        float y,
        bool inMiddle
    )
    {
        var panel = Drawn(new(x, y, -10), isAlwaysVisible: true);
        var at = panel.ScreenPosition;

        Assert.True(panel.Visible);
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y), $"placed at {at}");
        var half = panel.Size / 2;
        Assert.InRange(at.X, half - 0.5f, 1280 - half + 0.5f);
        Assert.InRange(at.Y, half - 0.5f, 720 - half + 0.5f);
        if (inMiddle)
            Assert.Equal(new Vector2(640, 360), at, new Vector2Near());
        else
            Assert.Equal(half, at.X, 1f);
    }

    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1;

        public int GetHashCode(Vector2 vector) => 0;
    }
}
