/*
 * Connects the burner panel's view to the fuel logic in BurnerManager and the filling in
 * BurnerFiller. Listen hands the view its callbacks, draws once and gives the burner Refresh as a
 * callback of its own; Unlisten ends both. Refresh pushes the fuel levels and button states into
 * the view, and Tick repeats it so that the gauge follows the burning.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The burner's panel in the backpack window.</summary>
public sealed class BurnerPanelManager(
    BurnerPanel view,
    BurnerManager burner,
    BurnerFiller filler,
    UIDragItem dragItem,
    StatisticsAdd statistics
) : IBackpack, ITickable
{
    public const string PanelUid = StationKinds.Burner;

    private const float LowFuelShare = 0.2f;

    private float _timer;
    private int _enterCount;

    public string Uid => PanelUid;

    public List<AbstractDragCell> GetCells() => view.Cells;

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen()
    {
        view.Listen(
            burner.Fuel,
            OnBurn,
            filler.OnFill,
            burner.OnClick,
            burner.OnDrag,
            dragItem,
            () => statistics.Fire("end.show.fuelscale", 1)
        );
        Refresh();
        burner.Listen(Refresh);
        // The counter passes 1 from the second opening on, so the first one never makes the offer.
        // With a maximum of 100, a later opening at 19 fuel fires it and one at 50 does not.
        if (++_enterCount > 1 && burner.GetCurrentFuel() < burner.GetMaxFuel() * LowFuelShare)
            statistics.Fire("open.FlyEverywhere.offer", 1);
    }

    /// <summary>Once a second of real time, whether or not the panel is shown.</summary>
    public void Tick()
    {
        if (Time.RealTime < _timer)
            return;
        _timer = Time.RealTime + 1;
        Refresh();
    }

    public void Unlisten()
    {
        view.Unlisten();
        burner.Unlisten();
    }

    private void OnBurn()
    {
        view.PlayBurn();
        burner.AddFuel();
        Refresh();
        statistics.Fire("burn.fuel", 1);
    }

    private void Refresh()
    {
        view.SetFuel(burner.GetCurrentFuel(), burner.GetFutureFuel(), burner.GetMaxFuel());
        view.SetButtons(!burner.IsEmpty(), filler.IsFillButtonActive(), filler.GetHintForInactiveButton());
    }
}
