namespace Survival.Core;

/// <summary>Flags that are written to the disk as soon as they are set.</summary>
public sealed class SaveValue(IDataService dataService)
{
    private readonly IDataService _dataService = dataService;

    public void SetBool(string key, bool val)
    {
        _dataService.SetBool(key, val);
        _dataService.Save();
    }

    public bool GetBool(string key) => _dataService.GetBool(key);

    public void Reset(string key) => _dataService.Delete(key);
}
