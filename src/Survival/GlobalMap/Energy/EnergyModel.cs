/*
 * Keeps the map energy and the tick of its last change in one saved object. Initialize loads that
 * object and publishes its amount; Set publishes a new amount, updates the object and saves it.
 */
using Survival.Core;

namespace Survival.GlobalMap;

public sealed class EnergyVo
{
    public float currAmount;

    /// <summary>0 until the amount has first been set.</summary>
    public long lastUpdateTick;
}

public interface IEnergyDao : IDao<EnergyVo>;

public sealed class EnergyDao(IDataService dataService, string saveKey)
    : PersistenceDaoBase<EnergyVo>(dataService, saveKey),
        IEnergyDao;

/// <summary>The saved amount of map energy, as a value that can be watched.</summary>
public sealed class EnergyModel(IEnergyDao dao) : PersistenceStateBase<IEnergyDao, EnergyVo>(dao), IInitializable
{
    private readonly Observable<float> _currAmount = new("EnergyModel._currAmount", true);
    private EnergyVo _vo = new();

    public IObserverLite<float> CurrAmount => _currAmount;
    public long LustUpdateTick => _vo.lastUpdateTick;

    public void Initialize()
    {
        // With nothing saved yet a fresh object is used, whose tick of 0 tells EnergySystem to
        // grant the starting amount.
        _vo = Dao.Load() ?? new();
        _currAmount.SetValue(_vo.currAmount);
    }

    public void Set(float amount, long tick)
    {
        _currAmount.SetValue(amount);
        (_vo.currAmount, _vo.lastUpdateTick) = (amount, tick);
        // Saved last, because ConvertToVo hands over this same object and both its fields must be
        // new by then.
        Save();
    }

    protected override EnergyVo ConvertToVo() => _vo;
}
