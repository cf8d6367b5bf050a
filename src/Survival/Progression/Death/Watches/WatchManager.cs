using Survival.Core;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>The watches that bring a player back with everything kept.</summary>
public sealed class WatchManager(IDataService dataService, StartIngridients start)
{
    public const string SAVE_KEY = "what.the.shit";
    public const int WATCH_FOR_RESURRECTION = 1;

    public int Watch { get; private set; } = dataService.GetInt(SAVE_KEY, start.StartWatch);

    public bool IsWatchEnough => Watch >= WATCH_FOR_RESURRECTION;

    public void GetWatchForResurrection() => Add(-WATCH_FOR_RESURRECTION);

    public void Add(int amount)
    {
        dataService.SetInt(SAVE_KEY, Watch += amount);
        dataService.Save();
    }
}

/// <summary>Counts the watches taken for videos; only the first two come that way.</summary>
public sealed class WatchBuyForVideoSaver(IDataService dataService)
{
    public const string SAVE_KEY = "watch.count.video.show";
    public const int MAX_COUNT_VIDEO_SHOW = 2;

    public bool CanVideoShow => dataService.GetInt(SAVE_KEY) < MAX_COUNT_VIDEO_SHOW;

    public void IncShow()
    {
        dataService.SetInt(SAVE_KEY, dataService.GetInt(SAVE_KEY) + 1);
        dataService.Save();
    }
}
