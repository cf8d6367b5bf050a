using Survival.Core;

namespace Survival.Progression;

/// <summary>The saved charges; a timer of 0 means that none is coming back.</summary>
public sealed class FallInsuranceChargeVo
{
    public int counter;
    public float reloadTimer;
}

/// <summary>Reads and writes the rope's charges.</summary>
public interface IFallInsuranceChargeDao : IDao<FallInsuranceChargeVo>;

/// <inheritdoc cref="IFallInsuranceChargeDao"/>
public sealed class FallInsuranceChargeDao(IDataService dataService, string saveKey)
    : PersistenceDaoBase<FallInsuranceChargeVo>(dataService, saveKey),
        IFallInsuranceChargeDao;

/// <summary>The charges of the rope and the time to the next one.</summary>
public sealed class FallInsuranceChargeModel(IFallInsuranceChargeDao dao, FallInsuranceSettings settings)
    : PersistenceStateBase<IFallInsuranceChargeDao, FallInsuranceChargeVo>(dao),
        IInitializable
{
    private readonly Observable<float> _reloadTimer = new("FallInsurance _reloadTimer", true);
    private readonly Observable<int> _chargeCounter = new("FallInsurance _chargeCounter", true);
    private readonly FallInsuranceSettings _settings = settings;
    private FallInsuranceChargeVo _chargeVo = new();

    public IObserverLite<float> ReloadTimer => _reloadTimer;
    public IObserverLite<int> ChargeCounter => _chargeCounter;
    public float ChargeReloadDelay => _settings.chargeReloadDelay;
    public int MaxChargeAmount => _settings.maxChargeAmount;
    public bool IsReloading => _reloadTimer.Value != 0;
    public bool HasCharges => _chargeCounter.Value > 0;
    public bool IsMaxCharges => _chargeCounter.Value >= MaxChargeAmount;
    public bool IsReloadAllowed => !IsReloading && !IsMaxCharges;

    /// <summary>The saved record, or a new full one that is not written until it first changes.</summary>
    public void Initialize()
    {
        _chargeVo = (Dao.IsExist() ? Dao.Load() : null) ?? new() { counter = MaxChargeAmount, reloadTimer = 0 };
        Publish();
    }

    public void Set(int counter, float timer)
    {
        (_chargeVo.counter, _chargeVo.reloadTimer) = (counter, timer);
        Publish();
        Save();
    }

    protected override FallInsuranceChargeVo ConvertToVo() => _chargeVo;

    private void Publish()
    {
        _reloadTimer.SetValue(_chargeVo.reloadTimer);
        _chargeCounter.SetValue(_chargeVo.counter);
    }
}
