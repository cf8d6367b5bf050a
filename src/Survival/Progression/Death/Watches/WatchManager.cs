using Survival.Core;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>The watches that bring a player back with everything kept.</summary>
public sealed class WatchManager(IDataService dataService, StartIngridients start)
{
    public const string SAVE_KEY = "what.the.shit";
    public const int WATCH_FOR_RESURRECTION = 1;

    private int _watch = dataService.GetInt(SAVE_KEY, start.StartWatch);

    public int Watch => _watch;

    public bool IsWatchEnough => _watch > 0;

    public void GetWatchForResurrection() => Add(-WATCH_FOR_RESURRECTION);

    public void Add(int amount)
    {
        _watch += amount;
        Save();
    }

    public void Save()
    {
        dataService.SetInt(SAVE_KEY, _watch);
        dataService.Save();
    }
}

/// <summary>Counts the watches taken for videos; only the first two come that way.</summary>
public sealed class WatchBuyForVideoSaver(IDataService dataService)
{
    public const string SAVE_KEY = "watch.count.video.show";
    public const int MAX_COUNT_VIDEO_SHOW = 2;

    /// <summary>The watches taken for videos in this saved game; the watch shop counts them up itself.</summary>
    internal int _currentVideoShow = dataService.GetInt(SAVE_KEY);

    public bool CanVideoShow => _currentVideoShow < MAX_COUNT_VIDEO_SHOW;

    public void Load() => _currentVideoShow = dataService.GetInt(SAVE_KEY);

    public void Save()
    {
        dataService.SetInt(SAVE_KEY, _currentVideoShow);
        dataService.Save();
    }

    public void IncShow()
    {
        _currentVideoShow++;
        Save();
    }
}
