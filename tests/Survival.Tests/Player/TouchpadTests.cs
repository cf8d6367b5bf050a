/*
 * Checks when the touchpad turns the view and when it reports a stop. Each test puts a pad on a
 * canvas in the active scene, feeds it pointer events and steps the headless runtime, because a
 * drag reaches the listeners on a frame. The listeners collect the values, so both their size and
 * the number of reports are compared.
 */
using Survival.Player;

namespace Survival.Tests.Player;

public sealed class TouchpadTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Blocked_during_a_drag_it_reports_one_stop_and_then_nothing_until_it_is_unblocked()
    {
        var pad = new UITouchpad();
        Scene.Active.Add(new Canvas()).Add(pad);
        List<(char Axis, float Value)> heard = [];
        var turns = 0;
        pad.Listen(x => heard.Add(('x', x)), y => heard.Add(('y', y)));
        pad.OnDragAction += () => turns++;
        pad.SetSence(0.5f);

        // Half sensitivity turns the movement (10, -20) into 5 and -10, and the two axes together
        // count as one turn.
        pad.OnDrag(new PointerEvent { Delta = new(10, -20), IsSimulated = true });
        _run.Step();
        Assert.Equal([('x', 5f), ('y', -10f)], heard);
        Assert.Equal(1, turns);

        heard.Clear();
        pad.Block = true;
        // No frame has run since the block was set, so these zeros come from setting it.
        Assert.Equal([('x', 0f), ('y', 0f)], heard);
        heard.Clear();
        _run.Step(3);
        pad.Block = false;
        // Unblocking is silent in itself; the zeros come with the next frame and do not count as a
        // turn.
        Assert.Empty(heard);
        _run.Step();
        Assert.Equal([('x', 0f), ('y', 0f)], heard);
        Assert.Equal(1, turns);
    }

    [Fact]
    public void A_pointer_taken_from_a_button_stops_turning_when_let_go_and_a_lost_focus_stops_any_drag()
    {
        var pad = new UITouchpad();
        Scene.Active.Add(new Canvas()).Add(pad);
        List<float> heard = [];
        pad.Listen(heard.Add, null);

        // The button's pointer keeps its last movement after the release, which must not turn the view on.
        pad.OnActivityPresed(new PointerEvent { Delta = new(10, 0) });
        _run.Step(2);
        Assert.Equal([0f, 0f], heard);

        heard.Clear();
        pad.OnDrag(new PointerEvent { Delta = new(10, 0), IsSimulated = true });
        App.SetFocused(false);
        _run.Step();
        // Only one frame has run, yet two zeros are due, and the movement of 10 must not show.
        Assert.Equal([0f, 0f], heard);

        // A press with no finger behind it lets go of the pointer that was tracked.
        heard.Clear();
        pad.OnDrag(new PointerEvent { Delta = new(10, 0), IsSimulated = true });
        pad.OnActivityPresed(new PointerEvent { Delta = new(10, 0), IsSimulated = true });
        _run.Step();
        Assert.Equal([0f], heard);
    }
}
