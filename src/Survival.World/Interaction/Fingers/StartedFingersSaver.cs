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

    private readonly List<StartedFinger> _currentList = data.GetObject<SaveValue>(SAVE_KEY)?.List ?? [];

    private StartedFinger? Find(string uid) => _currentList.Find(finger => finger.Uid == uid);

    public bool Contains(string uid) => Find(uid) is not null;

    public bool IsShowEnabled(string uid) => _currentList.Exists(finger => finger.Uid == uid && finger.IsShow);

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
        _currentList.Add(new StartedFinger { Uid = uid, StartKey = startKey });
        Save();
    }

    public void Remove(string uid)
    {
        _currentList.RemoveAll(finger => finger.Uid == uid);
        Save();
    }

    public void Clear()
    {
        _currentList.Clear();
        Save();
    }

    private void Save()
    {
        data.SetObject(SAVE_KEY, new SaveValue { List = _currentList });
        data.Save();
    }

    private sealed class SaveValue
    {
        public List<StartedFinger> List = [];
    }
}
