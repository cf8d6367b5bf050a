/*
 * Holds one counter per cut-scene in memory and writes the whole list to the data service on every
 * Set. Initialize has to run before the first Set, which would otherwise overwrite the saved
 * counters.
 */
using Survival.Core;

namespace Survival.Quests;

/// <summary>Remembers how often each cut-scene has been shown.</summary>
public interface ITimelineSaveService
{
    void Set(string timelineUid, int showCounter);
    int GetShowCounter(string timelineUid);
}

public sealed class TimelineSaveValue
{
    public TimelineSaveValue() { }

    public TimelineSaveValue(string uid) => Uid = uid;

    public string Uid = "";
    public int ShowCounter;
}

/// <summary>Keeps the show counters in the saved game.</summary>
public sealed class TimelineSaveService(IDataService dataService) : ITimelineSaveService, IInitializable
{
    public const string SAVE_KEY = "timeline.showCounters";

    private List<TimelineSaveValue> _data = [];

    /// <summary>
    /// A missing key and a null list both give an empty list, so the other methods need no null
    /// check.
    /// </summary>
    public void Initialize() =>
        _data = dataService.Has(SAVE_KEY) ? dataService.GetList<TimelineSaveValue>(SAVE_KEY) ?? [] : [];

    public void Set(string timelineUid, int showCounter)
    {
        // Setting the same Uid to 1 and then 2 leaves one entry, holding 2.
        if (_data.Find(value => value.Uid == timelineUid) is not { } value)
            _data.Add(value = new TimelineSaveValue(timelineUid));
        value.ShowCounter = showCounter;
        dataService.SetList(SAVE_KEY, _data);
    }

    public int GetShowCounter(string timelineUid) => _data.Find(value => value.Uid == timelineUid)?.ShowCounter ?? 0;
}
