using Survival.Core;

namespace Survival.Progression;

/// <summary>The saved charges; a timer of 0 means that none is coming back.</summary>
public sealed class FallInsuranceChargeVo
{
    public int counter;
    public float reloadTimer;
}

public sealed class FallInsuranceChargeDao(IDataService dataService)
    : PersistenceDaoBase<FallInsuranceChargeVo>(dataService, "fallInsurance.chargeReload");

/// <summary>The charges of the rope and the time to the next one.</summary>
public sealed class FallInsuranceChargeModel(FallInsuranceChargeDao dao, FallInsuranceSettings settings)
    : PersistenceStateBase<FallInsuranceChargeDao, FallInsuranceChargeVo>(dao),
        IInitializable
{
    private readonly Observable<float> _reloadTimer = new("FallInsurance _reloadTimer");
    private readonly Observable<int> _chargeCounter = new("FallInsurance _chargeCounter");

    public IObserverLite<float> ReloadTimer => _reloadTimer;
    public IObserverLite<int> ChargeCounter => _chargeCounter;
    public float ChargeReloadDelay => settings.ChargeReloadDelay;
    public int MaxChargeAmount => settings.MaxChargeAmount;
    public bool IsReloading => _reloadTimer.Value != 0;
    public bool HasCharges => _chargeCounter.Value > 0;
    public bool IsMaxCharges => _chargeCounter.Value >= MaxChargeAmount;
    public bool IsReloadAllowed => !IsReloading && !IsMaxCharges;

    public void Initialize()
    {
        var saved = Dao.IsExist() ? Dao.Load() : null;
        Publish(saved?.counter ?? MaxChargeAmount, saved?.reloadTimer ?? 0);
    }

    public void Set(int counter, float timer)
    {
        Publish(counter, timer);
        Save();
    }

    protected override FallInsuranceChargeVo ConvertToVo() =>
        new() { counter = _chargeCounter.Value, reloadTimer = _reloadTimer.Value };

    private void Publish(int counter, float timer)
    {
        _reloadTimer.SetValue(timer);
        _chargeCounter.SetValue(counter);
    }
}
