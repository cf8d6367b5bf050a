namespace Survival.Core;

/// <summary>Flags that are written to the disk as soon as they are set.</summary>
public sealed class SaveValue(IDataService dataService)
{
    public void SetBool(string key, bool val)
    {
        dataService.SetBool(key, val);
        dataService.Save();
    }

    public bool GetBool(string key) => dataService.GetBool(key);

    public void Reset(string key) => dataService.Delete(key);
}
