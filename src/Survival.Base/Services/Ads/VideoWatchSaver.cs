using Survival.Core;

namespace Survival.Services;

/// <summary>Counts the videos watched towards things that cost several.</summary>
public interface IVideoWatchSaver
{
    int GetWatchCount(string key);
    void AddWatch(string key);

    /// <summary>Forgets every key that contains the text.</summary>
    void Remove(string filter);
    void RemoveKey(string key);
}

public sealed class VideoWatchSaver : IVideoWatchSaver, IInitializable
{
    private const string SAVE_KEY = "watched.video.in.game";

    private readonly IDataService _dataService;
    private List<SaveValue> _list = [];

    public VideoWatchSaver(IDataService dataService) => _dataService = dataService;

    public void Initialize()
    {
        _list = _dataService.GetList<SaveValue>(SAVE_KEY) ?? [];
        // A wiped store forgets the counts: kept in memory, the next watch would write them all back.
        _dataService.Cleared += _list.Clear;
    }

    public int GetWatchCount(string key) => Find(key)?.WatchCount ?? 0;

    public void AddWatch(string key)
    {
        if (Find(key) is { } record)
            record.WatchCount++;
        else
            _list.Add(new SaveValue { Key = key, WatchCount = 1 });
        Save();
    }

    public void Remove(string filter) => Forget(record => record.Key.Contains(filter));

    public void RemoveKey(string key) => Forget(record => record.Key == key);

    private void Forget(Predicate<SaveValue> which)
    {
        _list.RemoveAll(which);
        Save();
    }

    private SaveValue? Find(string key) => _list.Find(record => record.Key == key);

    private void Save()
    {
        _dataService.SetList(SAVE_KEY, _list);
        _dataService.Save();
    }

    public sealed class SaveValue
    {
        public string Key = "";
        public int WatchCount;
    }
}
