namespace Survival.Core;

/// <summary>Reads and writes one value object.</summary>
public interface IDao<TVo>
{
    void Save(TVo vo);

    /// <summary>The stored value object, or null when there is none that can be read.</summary>
    TVo? Load();

    bool IsExist();
}

/// <summary>Keeps a value object under one key of the store; it reaches the disk with the next flush by anyone.</summary>
public abstract class PersistenceDaoBase<TVo>(IDataService dataService, string saveKey) : IDao<TVo>
{
    public void Save(TVo vo) => dataService.SetObject(saveKey, vo);

    public TVo? Load() => dataService.GetObject<TVo>(saveKey);

    public bool IsExist() => dataService.Has(saveKey);
}
