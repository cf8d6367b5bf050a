namespace Survival.Core;

/// <summary>Tells whether this is the application's first start.</summary>
public interface IGameLaunchCounterState
{
    bool IsFirstLaunch { get; }
}

/// <summary>Counts the application's starts.</summary>
public sealed class GameLaunchCounterState(IDataService dataService) : IGameLaunchCounterState, IInitializable
{
    public const string LAUNCH_COUNTER_KEY = "game.started.count";

    private int _launchCounter;

    public bool IsFirstLaunch => _launchCounter == 1;

    public void Initialize() => IncrementLaunchCounter();

    /// <summary>Counts this start; the store is flushed by the next save.</summary>
    public void IncrementLaunchCounter()
    {
        _launchCounter = dataService.GetInt(LAUNCH_COUNTER_KEY) + 1;
        dataService.SetInt(LAUNCH_COUNTER_KEY, _launchCounter);
    }
}
