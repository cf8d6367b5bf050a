/*
 * Runs the map energy on top of EnergyModel, which holds and saves the amount. Initialize either
 * grants the starting amount or credits the time since the last saved tick, then starts a routine
 * that adds one second's worth at a time. Every change goes through SetEnergy, which stamps the
 * current tick, so the next start counts only from there. The remaining methods turn travel time
 * and distance into energy, time and speed by the rates in EnergySettings.
 */
using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>Refills map energy a step a second while the game runs, catches up on the time it was closed, and spends it.</summary>
public sealed class EnergySystem : IInitializable, IDisposable
{
    private readonly EnergyModel _energyModel;
    private readonly ITickService _tickService;
    private readonly RoutineHost _routineHost;
    private readonly EnergySettings _settings;
    private Routine? _refill;

    public EnergySystem(
        EnergyModel energyModel,
        ITickService tickService,
        RoutineHost routineHost,
        EnergySettings settings
    ) => (_energyModel, _tickService, _routineHost, _settings) = (energyModel, tickService, routineHost, settings);

    public EnergySettings Settings => _settings;
    public float CurrAmount => _energyModel.CurrAmount.Value;
    public float MaxAmount => _settings.maxAmount;
    public float RestoreRate => _settings.restoreRate;

    public void Initialize()
    {
        // A tick of 0 means that no amount was ever set. If the clock stands at or before the
        // saved tick, nothing is credited. Otherwise whole seconds count: 90.7 seconds away give
        // 90, worth 0.75 units at a rate of 1/120.
        if (_energyModel.LustUpdateTick == 0)
            SetEnergy(_settings.startAmount);
        else if (_tickService.GetTick() - _energyModel.LustUpdateTick is > 0 and var elapsed)
            RestoreFromSeconds(elapsed / TimeSpan.TicksPerSecond);
        _routineHost.StopRoutine(_refill);
        _refill = _routineHost.StartRoutine(Refill());
    }

    /// <summary>The refill lives on the routine host, which outlasts the scene: it ends with this scene's energy.</summary>
    public void Dispose() => _routineHost.StopRoutine(_refill);

    private IEnumerator Refill()
    {
        while (true)
        {
            // Restores before it waits, so the first step comes as soon as the routine runs.
            RestoreFromSeconds(1);
            yield return Wait.Seconds(1);
        }
    }

    public void SetEnergy(float amount) => _energyModel.Set(amount, _tickService.GetTick());

    public void AddEnergy(int amount) => SetEnergy(CurrAmount + amount);

    /// <summary>
    /// The cap at MaxAmount is applied here; SetEnergy and AddEnergy store what they are given.
    /// </summary>
    public void RestoreFromSeconds(float seconds) =>
        SetEnergy(MathF.Min(MaxAmount, RestoreRate * seconds + CurrAmount));

    /// <summary>
    /// Spending the exact balance is allowed and leaves 0; asking for more only logs an error and
    /// takes nothing.
    /// </summary>
    public void Spend(float amount)
    {
        if (amount > CurrAmount)
            Log.Error($"{nameof(EnergySystem)} not enough energy required [{amount}] current [{CurrAmount}]");
        else
            SetEnergy(CurrAmount - amount);
    }

    public float GetRequiredAmount(float baseTime) => baseTime / _settings.k;

    public float GetMinTime(float energyAmount) => energyAmount / _settings.rk;

    /// <summary>
    /// The speed that burns the trip's whole energy price at the rate rk. With k = 10 and rk = 2, a
    /// base time of 100 seconds costs 10 units, which last 5 seconds, so a distance of 50 is flown
    /// at 10 a second.
    /// </summary>
    public float GetMaxSpeed(float distance, float baseTime) => distance / GetMinTime(GetRequiredAmount(baseTime));

    public float GetTimeToFullRestore(float amount) => (MaxAmount - amount) / RestoreRate;
}
