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

        pad.OnDrag(new PointerEvent { Delta = new(10, -20), IsSimulated = true });
        _run.Step();
        Assert.Equal([('x', 5f), ('y', -10f)], heard);
        Assert.Equal(1, turns);

        heard.Clear();
        pad.Block = true;
        Assert.Equal([('x', 0f), ('y', 0f)], heard);
        heard.Clear();
        _run.Step(3);
        pad.Block = false;
        Assert.Empty(heard);
        _run.Step();
        Assert.Equal([('x', 0f), ('y', 0f)], heard);
        Assert.Equal(1, turns);
    }
}
