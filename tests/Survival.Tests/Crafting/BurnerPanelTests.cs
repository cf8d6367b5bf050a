/*
 * Opens a BurnerPanel on a canvas and reads the value of its fuel bar after SetFuel, to tell a
 * jump from an easing.
 */
using Survival.Crafting;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Tests.Crafting;

public sealed class BurnerPanelTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_tanks_band_opens_at_its_level_and_eases_only_towards_a_change_made_while_open()
    {
        Screen.Resize(1280, 720);
        var canvas = Scene.Active.Add(new UIHudInterface());
        var panel = new BurnerPanel().Do(canvas.Add);
        var fuel = new Storage(new() { Uid = "Fuel", Size = 5 });
        void Open() =>
            panel.Listen(fuel, () => { }, () => { }, (_, _) => { }, (_, _) => { }, new UIDragItem(), () => { });
        // Picks the last bar among the panel's descendants, so another bar added after it would be
        // read instead.
        var band = panel.Descendants().OfType<ProgressBar>().Last();

        Open();
        panel.SetFuel(600, 600, 600);
        _run.Step(2);
        Assert.Equal(1, band.Value, 0.001f);

        panel.SetFuel(300, 300, 600);
        _run.Step(2);
        // The target is 300 / 600 = 0.5; two steps on, the bar has barely left 1.
        Assert.InRange(band.Value, 0.9f, 0.999f);

        panel.Unlisten();
        Open();
        panel.SetFuel(300, 300, 600);
        // No step is run after reopening, so 0.5 must be there at once.
        Assert.Equal(0.5f, band.Value, 0.001f);
    }
}
