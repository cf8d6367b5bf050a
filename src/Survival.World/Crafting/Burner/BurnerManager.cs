/*
 * Holds fuel in two stages: items waiting in the store's cells, and seconds already loaded into
 * the burner station. Initialize binds an existing station or waits for one to be created, and
 * until then the tank's content and capacity read as 0. AddFuel turns items into seconds, and Load
 * caps the sum and tells the listeners. Listen and Unlisten attach the store and its filters to
 * the shared selection and take them off again.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Route;

namespace Survival.Crafting;

/// <summary>The burner's fuel store and its tank, counted in seconds of flight.</summary>
public sealed class BurnerManager(
    ContainersFactory containers,
    StationManager stations,
    FuelSettings settings,
    SelectionManager selection
) : IInitializable
{
    private const int FuelCells = 5;

    /// <summary>
    /// Both are null until InitStation takes them from the station.
    /// </summary>
    private LongEntry? _fuelLoaded,
        _level;
    private StationInstance? _instance;
    private Action? _onFuelChange;
    private Action? _onRefresh;

    /// <summary>The items that wait to be burnt.</summary>
    public IStorage Fuel =>
        field ??= containers.Container(
            new()
            {
                Uid = "Fuel",
                Size = FuelCells,
                Resizable = true,
            }
        );

    private int Loaded
    {
        get
        {
            if (_fuelLoaded is null)
                return 0;
            // A negative number is corrected in the entry itself, not only in the answer.
            if (_fuelLoaded.Value < 0)
                _fuelLoaded.Value = 0;
            return (int)_fuelLoaded.Value;
        }
    }

    public void Initialize()
    {
        // Reading the property creates the container now rather than at its first use.
        _ = Fuel;
        if (stations.FindStations("Burner").FirstOrDefault() is { } burner)
            InitStation(burner);
        else
            stations.ListenInitStation(OnStationCreated);
    }

    /// <summary>
    /// Asking also writes the answer to FlyManager.FlyTime.
    /// </summary>
    public int GetCurrentFuel() => FlyManager.FlyTime = Loaded;

    /// <summary>
    /// The share of the full tank open at this level. If the next upgrade's first recipe has a
    /// TimeCoef of 25, it is (100 - 25) / 100 = 0.75; with no next upgrade it is 1.
    /// </summary>
    public float GetLevelCoef()
    {
        if (_level is null || _instance is null)
            return 0;
        // The flight gauge asks at each step, so the next level is looked for without a closure.
        StationUpgrade? next = null;
        foreach (var upgrade in _instance.Upgrades)
            if (upgrade.Level == _level.Value + 1)
            {
                next = upgrade;
                break;
            }
        return (100 - (next?.Recipes[0].TimeCoef ?? 0)) / 100f;
    }

    /// <summary>
    /// With a coefficient of 0.75 and a Duration of 600 the tank holds 450 s.
    /// </summary>
    public int GetMaxFuel() => _instance is null ? 0 : (int)MathF.Round(GetLevelCoef() * _instance.Recipes[0].Duration);

    /// <summary>What the tank would hold after burning the store.</summary>
    public int GetFutureFuel() =>
        Math.Min(GetMaxFuel(), Loaded + Fuel.Cells.Sum(cell => settings.GetFuel(cell.Thing?.Uid.Uid) * cell.Quantity));

    /// <summary>Burns items from the store until the tank is full.</summary>
    public void AddFuel()
    {
        var (total, max) = (Loaded, GetMaxFuel());
        foreach (var cell in Fuel.Cells)
        {
            // The last item may carry the total past the limit, and Load cuts the surplus: at 90
            // of 100 s, a 30 s item gives 120 and 100 is stored.
            while (total < max && cell.Thing is { } item)
            {
                total += settings.GetFuel(item.Uid.Uid);
                cell.Remove(1);
            }
        }
        Load(total);
    }

    /// <summary>
    /// The percentage is of the capacity, not of what is loaded: 50 with a capacity of 600 and 100
    /// loaded gives 400.
    /// </summary>
    public void AddPercentFuel(int percent) => Load((int)MathF.Round(GetMaxFuel() / 100f * percent + Loaded));

    /// <summary>Called every second of a flight, which costs no fuel.</summary>
    public void BurnFuelWhenFly() { }

    public bool IsEmpty() => !Array.Exists(Fuel.Cells, one => one.Thing is not null);

    public void ListenOnChange(Action onChange) => _onFuelChange += onChange;

    public void Listen(Action onRefresh)
    {
        // Kept so that Unlisten can remove the same delegate; only the latest one is remembered.
        _onRefresh = onRefresh;
        selection.Listen(onRefresh);
        selection.Register(Fuel);
        selection.PutFilter(PutFilter);
        selection.Filter(Filter);
    }

    public void Unlisten()
    {
        if (_onRefresh is not null)
            selection.Unlisten(_onRefresh);
        selection.Unregister(Fuel);
        selection.PutUnfilter(PutFilter);
        selection.Unfilter(Filter);
    }

    /// <summary>
    /// The storage passed in is ignored: the click counts for the fuel store.
    /// </summary>
    public void OnClick(int index, IStorage storage) => selection.OnClick(index, Fuel);

    public void OnDrag(int index, IStorage storage) => selection.OnDrag(index, Fuel);

    private static bool Filter(Cell? cell, int index, CellContainer container) => true;

    /// <summary>
    /// Moves that do not touch the fuel store pass. Otherwise the target cell must exist and be
    /// unblocked, and two different things may not meet. Only fuel may enter, so an empty source is
    /// refused there, while taking out has no check of kind.
    /// </summary>
    private bool PutFilter(PutFilterData move)
    {
        var intoStore = move.ContainerTo.Storage == Fuel;
        if (!intoStore && move.ContainerFrom.Storage != Fuel)
            return true;
        var moved = move.ContainerFrom.At(move.IndexFrom)?.Thing;
        return move.ContainerTo.At(move.IndexTo) is { IsBlocked: false }
            && (move.Cell?.Thing is null || moved is null || move.Cell.Contains(moved.Uid))
            && (!intoStore || moved?.Kind == ThingClass.Fuel);
    }

    /// <summary>
    /// The first burner stays bound. A station with another name leaves the field null, so the next
    /// one is still tried.
    /// </summary>
    private void OnStationCreated(StationInstance instance)
    {
        if (_instance is null)
            InitStation(instance);
    }

    private void InitStation(StationInstance instance)
    {
        if (instance.Name != "Burner")
            return;
        (_fuelLoaded, _level) = (instance.Entry(StationEntries.FuelLoaded), instance.Entry(StationEntries.Level));
        _instance = instance;
        // The capacity has just changed from 0, so listeners must read it again.
        _onFuelChange?.Invoke();
    }

    private void Load(int seconds)
    {
        // Without a station nothing is stored, yet the listeners are still called.
        _fuelLoaded?.Value = Math.Min(seconds, GetMaxFuel());
        _onFuelChange?.Invoke();
    }
}
