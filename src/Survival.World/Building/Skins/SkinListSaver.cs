/*
 * Stores a list of any element type inside a Saver object under the given key; Load turns a
 * missing object into an empty list.
 */
using Survival.Core;

namespace Survival.Building;

/// <summary>Keeps one list under one key.</summary>
public abstract class SkinListSaver<T>(IDataService dataService, string key)
{
    public List<T> Load() => dataService.GetObject<Saver>(key)?.Data ?? [];

    public void Save(List<T> list)
    {
        dataService.SetObject(key, new Saver { Data = list });
        dataService.Save();
    }

    public sealed class Saver
    {
        public List<T> Data = [];
    }
}
