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
public sealed class TimelineSaveService(IDataService data) : ITimelineSaveService
{
    public const string SAVE_KEY = "timeline.showCounters";

    private List<TimelineSaveValue> Values => field ??= data.GetList<TimelineSaveValue>(SAVE_KEY) ?? [];

    public int GetShowCounter(string timelineUid) => Values.Find(value => value.Uid == timelineUid)?.ShowCounter ?? 0;

    public void Set(string timelineUid, int showCounter)
    {
        if (Values.Find(value => value.Uid == timelineUid) is not { } value)
            Values.Add(value = new TimelineSaveValue(timelineUid));
        value.ShowCounter = showCounter;
        data.SetList(SAVE_KEY, Values);
    }
}
