/*
 * Drives the on-screen stick with made-up pointer events and checks the directions it reports.
 * Stick() builds it on a 1080 by 720 screen and listens; each test then sends events and steps the
 * engine, as reports come with the steps and not with the events.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class StickTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<Vector2> _heard = [];
    /// <summary>
    /// Holds the x of the current report until its y arrives, so the pair is right only if the
    /// stick reports x first.
    /// </summary>
    private float _x;

    public void Dispose() => _run.Dispose();

    private UIStick Stick()
    {
        Screen.Resize(1080, 720);
        var stick = new UIStick();
        Scene.Active.Add(new Canvas()).Add(stick);
        stick.Listen(x => _x = x, y => _heard.Add(new(_x, y)));
        _run.Step();
        return stick;
    }

    [Theory]
    [InlineData(539, true)]
    [InlineData(540, true)]
    [InlineData(541, false)]
    public void Only_a_touch_on_the_left_half_of_the_screen_starts_the_stick(float x, bool starts)
    {
        var stick = Stick();

        stick.OnPointerDown(new PointerEvent { Position = new(x, 200) });
        _run.Step(2);

        Assert.Equal(starts, _heard.Count > 0);
    }

    [Fact]
    public void A_drag_past_the_radius_gives_a_full_push_and_a_release_or_a_block_reports_one_stop()
    {
        var stick = Stick();
        stick.OnPointerDown(new PointerEvent { Position = new(200, 200) });
        _run.Step();

        stick.OnDrag(new PointerEvent { Position = new(200 + 600, 200) });
        // Drops what was heard before the drag, leaving one report for each of the two steps.
        _heard.Clear();
        _run.Step(2);
        // A drag of 600 goes past the radius, and the push is held to length 1.
        Assert.Equal([new(1, 0), new(1, 0)], _heard);

        _heard.Clear();
        stick.OnPointerUp(new PointerEvent { Position = new(800, 200) });
        _run.Step(3);
        Assert.Equal([Vector2.Zero], _heard);

        stick.OnPointerDown(new PointerEvent { Position = new(200, 200) });
        _run.Step();
        stick.OnDrag(new PointerEvent { Position = new(200, 200 + 600) });
        _heard.Clear();
        // Blocking a held stick acts like a release: one zero in three steps, and the drag that
        // follows adds nothing.
        stick.Block = true;
        _run.Step(3);
        stick.OnDrag(new PointerEvent { Position = new(200 + 600, 200) });
        _run.Step(3);
        Assert.Equal([Vector2.Zero], _heard);
    }
}
