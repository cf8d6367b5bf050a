/*
 * Keeps the list of started fingers as one object in the saved game. The list is read once, when
 * the saver is built; lookups then search it in memory, and each change writes the whole object
 * back at once.
 */
namespace Survival.Interaction;

/// <summary>A finger between its start key and its end key.</summary>
public sealed class StartedFinger
{
    public string Uid = "";
    public bool IsShow;
    public string StartKey = "";
}

/// <summary>Keeps the started fingers in the saved game.</summary>
public sealed class StartedFingersSaver(IDataService data)
{
    public const string SAVE_KEY = "started.fingers.save";

    private readonly SaveValue _value = data.GetObject<SaveValue>(SAVE_KEY) ?? new SaveValue();

    /// <summary>
    /// Returns the stored entry itself, not a copy, or null for a uid that was not started.
    /// </summary>
    public StartedFinger? Find(string uid) => _value.List.Find(finger => finger.Uid == uid);

    public void Add(string uid, string startKey)
    {
        // A repeated start keeps the first start key and writes nothing.
        if (Find(uid) is not null)
            return;
        _value.List.Add(new StartedFinger { Uid = uid, StartKey = startKey });
        Save();
    }

    public void Remove(string uid)
    {
        if (_value.List.RemoveAll(finger => finger.Uid == uid) > 0)
            Save();
    }

    public void Clear()
    {
        _value.List.Clear();
        Save();
    }

    private void Save()
    {
        data.SetObject(SAVE_KEY, _value);
        data.Save();
    }

    private sealed class SaveValue
    {
        public List<StartedFinger> List = [];
    }
}
