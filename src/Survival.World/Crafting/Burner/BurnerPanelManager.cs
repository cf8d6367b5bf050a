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
) : IBackpack
{
    public const string PanelUid = StationKinds.Burner;

    private const float LowFuelShare = 0.2f;

    private int _enterCount;
    private bool _isNewOpening;

    public string Uid => PanelUid;

    public List<AbstractDragCell> GetCells() => view.Cells;

    public void Attach(Transform parent)
    {
        _isNewOpening = true;
        view.Attach(parent);
    }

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
        burner.Listen(Refresh);
        Refresh();

        // The panel also listens again whenever a popup over it closes, which is no new visit.
        if (_isNewOpening && ++_enterCount > 1 && burner.GetCurrentFuel() < burner.GetMaxFuel() * LowFuelShare)
            statistics.Fire("open.FlyEverywhere.offer", 1);
        _isNewOpening = false;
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
