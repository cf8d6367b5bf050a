using Survival.Core;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>The watches that bring a player back with everything kept.</summary>
public sealed class WatchManager(IDataService dataService, StartIngridients start) : IWatches
{
    public const string SAVE_KEY = "what.the.shit";
    public const int WATCH_FOR_RESURRECTION = 1;

    public int Watch { get; private set; } = dataService.GetInt(SAVE_KEY, start.StartWatch);

    public bool IsWatchEnough => Watch >= WATCH_FOR_RESURRECTION;

    public void GetWatchForResurrection() => Add(-WATCH_FOR_RESURRECTION);

    public void Add(int amount)
    {
        Watch += amount;
        Save();
    }

    public void Save()
    {
        dataService.SetInt(SAVE_KEY, Watch);
        dataService.Save();
    }
}

/// <summary>Counts the watches taken for videos; only the first two come that way.</summary>
public sealed class WatchBuyForVideoSaver(IDataService dataService)
{
    public const string SAVE_KEY = "watch.count.video.show";
    public const int MAX_COUNT_VIDEO_SHOW = 2;

    public bool CanVideoShow => Load() < MAX_COUNT_VIDEO_SHOW;

    /// <summary>The watches taken for videos in this saved game.</summary>
    public int Load() => dataService.GetInt(SAVE_KEY);

    public void Save(int count)
    {
        dataService.SetInt(SAVE_KEY, count);
        dataService.Save();
    }

    public void IncShow() => Save(Load() + 1);
}
