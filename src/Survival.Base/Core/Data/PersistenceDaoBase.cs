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
public abstract class PersistenceDaoBase<TVo> : IDao<TVo>
{
    private readonly IDataService _dataService;
    private readonly string _saveKey;

    protected PersistenceDaoBase(IDataService dataService, string saveKey)
    {
        _dataService = dataService;
        _saveKey = saveKey;
    }

    public void Save(TVo vo) => _dataService.SetObject(_saveKey, vo);

    public TVo? Load() => _dataService.GetObject<TVo>(_saveKey);

    public bool IsExist() => _dataService.Has(_saveKey);
}
