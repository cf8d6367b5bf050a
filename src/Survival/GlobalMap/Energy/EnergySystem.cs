using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>Refills map energy by the wall clock, also while the game is closed, and spends it.</summary>
public sealed class EnergySystem(EnergyModel model, ITickService clock, EnergySettings settings)
    : IInitializable,
        ITickable
{
    private long _lastRefill;

    public EnergySettings Settings => settings;
    public float CurrAmount => model.CurrAmount.Value;
    public float MaxAmount => settings.maxAmount;
    public float RestoreRate => settings.restoreRate;

    public void Initialize()
    {
        _lastRefill = clock.GetTick();
        if (model.LustUpdateTick == 0)
            SetEnergy(settings.startAmount);
        else if (_lastRefill > model.LustUpdateTick)
            RestoreFromSeconds((_lastRefill - model.LustUpdateTick) / TimeSpan.TicksPerSecond);
        RestoreFromSeconds(1);
    }

    // Each whole second of the clock refills one step's worth, so that time spent in the background is caught up.
    public void Tick()
    {
        var now = clock.GetTick();
        _lastRefill = Math.Min(_lastRefill, now);
        var seconds = (now - _lastRefill) / TimeSpan.TicksPerSecond;
        if (seconds == 0)
            return;
        _lastRefill += seconds * TimeSpan.TicksPerSecond;
        RestoreFromSeconds(seconds);
    }

    public void SetEnergy(float amount) => model.Set(amount, clock.GetTick());

    public void AddEnergy(int amount) => SetEnergy(CurrAmount + amount);

    public void RestoreFromSeconds(float seconds) =>
        SetEnergy(MathF.Min(MaxAmount, RestoreRate * seconds + CurrAmount));

    public void Spend(float amount)
    {
        if (amount > CurrAmount)
            Log.Error($"{nameof(EnergySystem)} not enough energy required [{amount}] current [{CurrAmount}]");
        else
            SetEnergy(CurrAmount - amount);
    }

    public float GetRequiredAmount(float baseTime) => baseTime / settings.k;

    public float GetMinTime(float energyAmount) => energyAmount / settings.rk;

    public float GetMaxSpeed(float distance, float baseTime) => distance / GetMinTime(GetRequiredAmount(baseTime));

    public float GetTimeToFullRestore(float amount) => (MaxAmount - amount) / RestoreRate;

    public float GetTimeToNextUnit(float amount) => (MathF.Floor(amount) + 1 - amount) / RestoreRate;
}
