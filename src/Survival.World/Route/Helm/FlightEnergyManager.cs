/*
 * Keeps the engine's charge and changes it. The saver holds the number in a static property, which
 * the manager reads and writes, so the saver must have loaded before the manager's figures mean
 * anything. The charging handle adds to the charge, DecreaseEnergy takes from it, and both then
 * call the one change listener. The helm handle changes no charge and only signals that the helm
 * is taken.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Holds the engine's charge; every game starts with the same amount.</summary>
public sealed class FlightEnergySaver : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const int StartEnergy = 200;

    private static readonly RunLocal<int> Energy = new();

    private readonly IDataService _data;

    public FlightEnergySaver(IDataService data, ApplicationQuit quit)
    {
        _data = data;
        Load();
        _subscriptions.Add(quit.Subscribe(Save));
    }

    public static int FLY_ENERGY
    {
        get => Energy.Value;
        set => Energy.Value = value;
    }

    /// <summary>
    /// Sets the fixed starting amount and does not read back the value that Save stores.
    /// </summary>
    public void Load() => FLY_ENERGY = StartEnergy;

    public void Save()
    {
        _data.SetInt("flight.energy.value.save", FLY_ENERGY);
        _data.Save();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        Save();
    }
}

/// <summary>Answers the engine's two handles: one charges it, the other takes the helm.</summary>
public sealed class FlightEnergyManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly FuelSettings _fuel;
    private readonly FlightInterfaceEnable _helm;
    private readonly StatisticsAdd _statistics;

    private Action? _onChange;

    public FlightEnergyManager(
        FuelSettings fuel,
        TurnSwitcher switcher,
        FlightInterfaceEnable helm,
        StatisticsAdd statistics
    )
    {
        (_fuel, _helm, _statistics) = (fuel, helm, statistics);
        _subscriptions.Add(switcher.Subscribe(OnSwitcher));
    }

    /// <summary>
    /// The cast keeps the fraction: a charge of 50 with a maximum of 200 gives 0.25, where
    /// whole-number division would give 0.
    /// </summary>
    public float GetNormalize() => (float)FlightEnergySaver.FLY_ENERGY / _fuel.MAXEnergy;

    public bool IsEnergyMax() => FlightEnergySaver.FLY_ENERGY >= _fuel.MAXEnergy;

    /// <summary>
    /// There is one slot, so a second listener replaces the first.
    /// </summary>
    public void ListenOnChange(Action action) => _onChange = action;

    public void DecreaseEnergy()
    {
        if (FlightEnergySaver.FLY_ENERGY < 1)
            return;
        // The floor matters when less is left than one step costs: 3 left at a cost of 5 ends at
        // 0, not -2.
        FlightEnergySaver.FLY_ENERGY = Math.Max(0, FlightEnergySaver.FLY_ENERGY - _fuel.EnergyPerSecond);
        _onChange?.Invoke();
    }

    private void OnSwitcher(TypeSwitchers type)
    {
        if (type == TypeSwitchers.FlightEnergyUp)
        {
            FlightEnergySaver.FLY_ENERGY = Math.Min(
                _fuel.MAXEnergy,
                FlightEnergySaver.FLY_ENERGY + _fuel.EnergyPerClick
            );
            // Tested after the charge is added, so each further click at the maximum counts again.
            if (IsEnergyMax())
                _statistics.Fire("flight_energy.max", 1);
            _onChange?.Invoke();
        }
        else if (type == TypeSwitchers.FlightStart && FlightEnergySaver.FLY_ENERGY > 0)
        {
            // Reached only with charge left; at 0 the handle neither counts the click nor takes
            // the helm.
            _statistics.Fire("flight.switcher.click", 1);
            _helm.Fire(true);
        }
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        _onChange = null;
    }
}
