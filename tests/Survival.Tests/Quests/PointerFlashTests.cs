/*
 * Follows the flash of a round pointer, a ring and a dot, as real steps of the runtime pass.
 * ShownPointer puts a pointer on a new HUD and shows it, Parts finds the two images inside it, and
 * RunTo moves the clock on. One test samples the ring over a whole cycle; the other hides the
 * pointer in the middle of one.
 */
using Survival.Locations;

namespace Survival.Tests.Quests;

public sealed class PointerFlashTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>The ring and the dot of the flash of a shown pointer, in that order.</summary>
    private static (Image Rim, Image Dot) Parts(RoundPointerPanelView view) =>
        view
            .SceneObject.GetAllInChildren<ShowFlash>()
            .Single()
            .SceneObject.GetAllInChildren<Image>(includeInactive: true) switch
        {
            [var first, var second, ..] => (first, second),
            _ => throw new InvalidOperationException("The flash has a ring and a dot."),
        };

    /// <summary>
    /// The HUD has to be in the scene first, because the pointer is added through
    /// UIHudInterface.Current.
    /// </summary>
    private static RoundPointerPanelView ShownPointer()
    {
        Scene.Active.Add(new UIHudInterface());
        var view = new RoundPointerPanelView();
        UIHudInterface.Current!.Add(view);
        view.Show(true);
        return view;
    }

    /// <summary>
    /// Seconds count from the given start and not from the last call, so the sample times must
    /// rise. The clock may pass the wanted time by part of a step, which the tolerances allow for.
    /// </summary>
    private void RunTo(float start, float seconds)
    {
        while (Time.Now - start < seconds)
            _run.Step();
    }

    [Fact]
    public void The_ring_spreads_and_fades_in_a_four_second_cycle()
    {
        var view = ShownPointer();
        var (rim, _) = Parts(view);
        // The rows at 0.5 and 4.5 seconds expect the same scale and alpha; that is what proves the
        // four-second cycle.
        float start = Time.Now;
        (float At, float Scale, float Alpha, bool Drawn)[] expected =
        [
            (0.3f, 0.886f, 0, true),
            (0.5f, 1.111f, 0.3f, true),
            (1.083f, 2.022f, 0.15f, true),
            (2, 2.5f, 0, false),
            (3.9f, 2.5f, 0, false),
            (4.5f, 1.111f, 0.3f, true),
        ];

        foreach (var (at, scale, alpha, drawn) in expected)
        {
            RunTo(start, at);
            // An undrawn ring must still have alpha 0, but its scale is left unchecked.
            Assert.Equal(drawn, rim.Visible);
            Assert.Equal(alpha, rim.Alpha, 0.03f);
            if (drawn)
                Assert.Equal(scale, rim.Scale, 0.06f);
        }
    }

    [Fact]
    public void A_shown_pointer_runs_its_cycle_and_a_hidden_one_puts_its_flash_out()
    {
        var view = ShownPointer();
        var (rim, dot) = Parts(view);

        _run.Step(30);

        Assert.Equal(0.3f, rim.Alpha, 0.02f);
        Assert.Equal(0.3f, dot.Alpha, 0.001f);

        // Twelve steps after hiding, both images must be transparent and the ring back at scale
        // 0.75, smaller than the 0.886 it has at 0.3 seconds.
        view.Show(false);
        _run.Step(12);
        Assert.Equal((0f, 0.75f), (rim.Alpha, rim.Scale));
        Assert.Equal(0, dot.Alpha, 0.001f);
    }
}
