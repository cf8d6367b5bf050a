/*
 * Drives two lock panels and a catcher's icon directly, with no scene around them, and checks what
 * they draw. The panel tests get a storage from a shared helper, hand it to the panel and then
 * look for the bars, labels and lights among its descendants by type, colour or sprite name. The
 * icon test builds its cells itself and brings them up to a fixed moment. The headless runtime is
 * opened with each test's instance and closed by Dispose.
 */
namespace Survival.Tests.Interaction;

/// <summary>The lock panels and the catcher's icon that the running game no longer shows, run through their main paths.</summary>
public sealed class OlderLockViewTests : IDisposable
{
    private const long Second = TimeSpan.TicksPerSecond;

    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Makes one cell per pair, so (3, 4) becomes a cell that holds 3 fuel and needs 4. The
    /// storage's size is the number of pairs, so the Zip leaves no cell unfilled.
    /// </summary>
    private static Storage Lock(params (int Held, int Needed)[] cells)
    {
        var storage = new Storage(new() { Uid = "Tank", Size = cells.Length });
        foreach (var (cell, (held, needed)) in storage.Cells.Zip(cells))
        {
            cell.SetStackSize(needed);
            cell.Put(new Item { Uid = new ThingType("Fuel"), Icon = "fuel" }, held);
        }
        return storage;
    }

    [Fact]
    public void A_tank_shows_how_full_all_its_cells_are_together()
    {
        var panel = new UILongUnlockPanelFuel();
        panel.Set(Lock((3, 4), (1, 4)));

        panel.Refresh();

        Assert.Equal(LongUnlockType.Fuel, panel.Type);
        // The cells hold 3 + 1 of 4 + 4, hence 0.5. Only the bar that lies in no ItemCell shows
        // this total, so the search leaves out bars inside the cells.
        Assert.Equal(
            0.5f,
            panel
                .Descendants()
                .OfType<ProgressBar>()
                .Single(bar => bar.SceneObject.GetInParents<ItemCell>() is null)
                .Value,
            0.001f
        );
        Assert.Equal("<color=#FF0000>3</color>/4", Assert.IsType<UICellForLock>(panel.GetCells()[0]).Count.Text);
    }

    [Fact]
    public void A_bunker_door_keeps_its_lights_red_and_denies_access_until_every_cell_is_full_and_points_at_the_first()
    {
        var panel = new UILongUnlockPanelBunker();
        panel.Set(Lock((0, 1)));
        // Found by its colour while the panel is fresh, and kept, because later checks ask the
        // same label whether it is still visible. Single also demands that no other label has this
        // colour.
        var denied = panel.Descendants().OfType<Label>().Single(label => label.Color == Theme.Bad);
        var lights = panel.Descendants().OfType<Image>().Where(image => image.SpriteName == Icons.Disc).ToList();

        // The state comes from the argument alone here: the cell stays at 0 of 1 through both
        // calls.
        panel.SetButton(false);
        Assert.Equal((true, 3), (denied.Visible, lights.Count(light => light.Color == Theme.Health)));

        panel.SetButton(true);
        Assert.Equal((false, 3), (denied.Visible, lights.Count(light => light.Color == Theme.Good)));
        var finger = panel.GetCells()[0].SceneObject.Get<FlyingFingerComponent>();
        Assert.Equal(("MoveKeyCard", 2, 1.5f), (finger?.Uid, finger?.OrderNumber, finger?.MoveToThisTime));
    }

    [Fact]
    public void A_catchers_icon_puts_the_filling_cell_first_and_a_bullet_for_each_full_one()
    {
        static CellProgress Cell(long start, long length)
        {
            var cell = new CellProgress();
            cell.Init(start * Second, length * Second);
            cell.Actualize(60 * Second);
            return cell;
        }
        // At second 60 the first cell has been over since 30, the second runs from 30 to 90 and
        // the third ended at 30. That leaves one running cell with 30 seconds to go, which is the
        // 00:30 looked for below.
        var (full, filling, done) = (Cell(0, 30), Cell(30, 60), Cell(10, 20));
        var icon = new StationCatcherMarker();
        var progress = new StationProgress(true, false, true, [full, filling, done]);

        Assert.True(icon.SetData(progress));

        // The cell was passed second, so SetData reorders the progress's own array.
        Assert.Same(filling, progress.Cells[0]);
        Assert.Equal(
            2,
            icon.SceneObject.GetAllInChildren<Image>(includeInactive: true)
                .Count(image => image.SpriteName == Icons.Disc && image.Visible)
        );
        Assert.Contains(
            icon.SceneObject.GetAllInChildren<Label>(includeInactive: true),
            label => label.Text == "00:30"
        );
        Assert.False(icon.SetData(new StationProgress(false, true, false, [])));
    }
}
