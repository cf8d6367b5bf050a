using Survival.Interaction;
using Survival.Ui;

namespace Survival.Tests.Interaction;

/// <summary>The flying finger: its anchors' registry and the flight along them, over cells laid out in a row.</summary>
public sealed class FlyingFingerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Canvas _canvas;
    private readonly FlyingFingerView _view = new();

    public FlyingFingerTests()
    {
        Screen.Resize(1280, 720);
        _canvas = Scene.Active.Add(new Canvas());
        _canvas.Add(_view);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    private Image Finger =>
        _view.Descendants().OfType<Image>().Single(image => image.SceneObject.Name == "FlyingFinger");

    /// <summary>The finger is out on its path, in a view that is shown.</summary>
    private bool IsFlying => _view.Visible && Finger.Visible;

    /// <summary>Where the fingertip points: the sprite's point that the finger is placed by.</summary>
    private Vector2 Tip
    {
        get
        {
            var rect = Finger.ScreenRect;
            return rect.Min + rect.Size * new Vector2(0.45f, 0.95f);
        }
    }

    /// <summary>A cell at x = 100 × (index + 1), anchored on the path.</summary>
    private FlyingFingerComponent Cell(int index, string uid, int order, float? time = null)
    {
        var cell = new Widget().At(Anchor.TopLeft, 100 * (index + 1), 300).Sized(40, 40);
        _canvas.Add(cell);
        var anchor = cell.SceneObject.Add(new FlyingFingerComponent());
        if (time is { } seconds)
            anchor.Set(uid, order, seconds);
        else
            anchor.Set(uid, order);
        return anchor;
    }

    private static float X(FlyingFingerComponent anchor) => anchor.SceneObject.Require<Widget>().ScreenRect.Center.X;

    private void RunFor(float seconds)
    {
        for (int step = 0; step < seconds * Time.StepsPerSecond; step++)
            _run.Step();
    }

    [Fact]
    public void An_equal_anchor_takes_the_old_ones_place_without_a_refresh_and_the_path_comes_by_order_number()
    {
        var (second, first) = (Cell(0, "Path", 1), Cell(1, "Path", 0));
        Cell(2, "Other", 0);
        var twin = Cell(3, "Path", 1);
        Assert.True(FlyingFingerComponentKeeper.IsRefresh());
        Assert.False(FlyingFingerComponentKeeper.IsRefresh());

        var again = Cell(4, "Path", 1);
        Assert.False(FlyingFingerComponentKeeper.IsRefresh());
        Assert.Equal([first, again], FlyingFingerComponentKeeper.Get("Path"));

        // Taking away an anchor that is no longer registered leaves its equal in place.
        FlyingFingerComponentKeeper.Remove(second);
        FlyingFingerComponentKeeper.Remove(twin);
        Assert.Equal([first, again], FlyingFingerComponentKeeper.Get("Path"));
    }

    [Fact]
    public void An_anchor_gone_with_a_cell_that_never_woke_is_no_stop_of_the_path()
    {
        var (first, second) = (Cell(0, "Path", 0), Cell(1, "Path", 1));
        var loose = new Widget();
        loose.SceneObject.Add(new FlyingFingerComponent()).Set("Path", 2);
        loose.SceneObject.Destroy();
        _run.Step();

        Assert.Equal([first, second], FlyingFingerComponentKeeper.Get("Path"));
    }

    [Fact]
    public void The_finger_flies_on_the_game_clock_in_each_targets_time_and_starts_over_from_the_first()
    {
        var start = Cell(0, "Flying.Log", 0, time: 3);
        var (middle, end) = (Cell(1, "Flying.Log", 1), Cell(2, "Flying.Log", 2, time: 2));
        _view.Show("Flying.Log");
        _run.Step();
        Assert.True(IsFlying);

        // The target's own time, eased out: 1 s to the anchor placed without one, then 2 s to the last, then back
        // to the first to fly to the second again.
        static float Eased(float from, float to, float share) => from + (to - from) * (1 - (1 - share) * (1 - share));
        RunFor(0.5f);
        Assert.Equal(Eased(X(start), X(middle), 0.5f), Tip.X, 2f);
        RunFor(0.6f);
        Assert.Equal(Eased(X(middle), X(end), 0.1f / 2), Tip.X, 2f);
        RunFor(2);
        Assert.Equal(Eased(X(start), X(middle), 0.1f), Tip.X, 2f);

        // A stopped game clock holds the finger where it is.
        var held = Tip;
        Time.Scale = 0;
        RunFor(0.5f);
        Assert.Equal(held, Tip);
        Time.Scale = 1;

        // Down to one anchor there is nothing to show; a second one starts the flight again at once.
        end.Destroy();
        middle.Destroy();
        _run.Step();
        Assert.False(IsFlying);
        Cell(3, "Flying.Log", 5);
        _run.Step();
        Assert.True(IsFlying);

        _view.Hide();
        _run.Step();
        Assert.False(IsFlying || _view.Visible);
    }
}
