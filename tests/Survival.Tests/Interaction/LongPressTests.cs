/*
 * Steps the runtime frame by frame to check the timing of a long press and of a window's fades.
 * The constructor injects a signal into a clicker on a scene object and records each click type it
 * fires, so the press tests compare that list. The window test needs no clicker and counts close
 * callbacks instead.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Tests.Interaction;

/// <summary>The long press on a cell and the fades of the description window it opens.</summary>
public sealed class LongPressTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<ClickType> _fired = [];
    private readonly DescriptionsClicker _clicker = new();

    public LongPressTests()
    {
        var signal = new NewDescriptionsSignal();
        signal.Listen((_, type) => _fired.Add(type));
        using var services = new Injector();
        services.Instance(signal);
        var cell = SceneManager.Active.Add(new SceneObject("Cell") { _clicker });
        services.Inject(cell);
        // Runs one frame with the cell in the scene before a test presses it.
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// After 24 steps the press is still too short for a Down, and by 30 it has fired. The 120 case
    /// shows that holding on does not repeat it.
    /// </summary>
    [Theory]
    [InlineData(24, new ClickType[] { ClickType.Up })]
    [InlineData(30, new[] { ClickType.Down, ClickType.Up })]
    [InlineData(120, new[] { ClickType.Down, ClickType.Up })]
    public void A_press_fires_its_down_once_at_the_long_tap_time_and_its_up_on_every_release(
        int steps,
        ClickType[] fired
    )
    {
        _clicker.OnPointerDown(new PointerEvent());
        _run.Step(steps);
        _clicker.OnPointerUp(new PointerEvent());
        // Another 60 steps after the release would bring out a Down that was still pending.
        _run.Step(60);

        Assert.Equal(fired, _fired);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_fires_the_drag_and_never_its_down()
    {
        var pointer = new PointerEvent();
        _clicker.OnPointerDown(pointer);
        _run.Step(10);
        // The drag begins at step 10, well before the long tap time, and the clicker sees it
        // through the same pointer object it was pressed with.
        pointer.IsDragging = true;
        _run.Step();
        _run.Step(60);

        Assert.Contains(ClickType.Drag, _fired);
        Assert.DoesNotContain(ClickType.Down, _fired);
    }

    [Fact]
    public void A_tap_on_the_window_while_it_fades_in_does_nothing_and_one_after_fades_it_out_and_closes_it()
    {
        var window = new ItemDescriptionWindow();
        SceneManager.Active.Add(window.SceneObject);
        var closed = 0;
        window.Listen(() => closed++);
        window.Visible = true;

        window.AnimateCanvasGroupOnOpen();
        _run.Step(10);
        // Comes 10 steps into the fade in and is dropped, not queued: 30 steps later the window is
        // fully opaque and nothing has closed.
        window.AnimateCanvasGroupOnClose();
        _run.Step(30);
        Assert.Equal((0, 1f), (closed, window.Alpha));

        window.AnimateCanvasGroupOnClose();
        _run.Step(30);
        Assert.Equal((1, 0f), (closed, window.Alpha));
    }
}
