using Survival.Core;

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

    public StartedFinger? Find(string uid) => _value.List.Find(finger => finger.Uid == uid);

    public bool Contains(string uid) => Find(uid) is not null;

    public bool IsShowEnabled(string uid) => _value.List.Exists(finger => finger.Uid == uid && finger.IsShow);

    /// <summary>Marks a started finger shown or hidden; the store hears of it with the next add, remove or clear.</summary>
    public void SetShowEnabled(string uid, bool isShown)
    {
        if (Find(uid) is { } finger)
            finger.IsShow = isShown;
        else
            Log.Error($"Не найден палец {uid} для включения {isShown}");
    }

    /// <summary>The key that started the finger; asked only of started fingers.</summary>
    public string GetStartKey(string uid) => Find(uid)?.StartKey ?? "";

    public void Add(string uid, string startKey)
    {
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
